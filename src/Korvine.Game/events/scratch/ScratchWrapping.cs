namespace Korvine.Game;

/// <summary>The pieces of wrapping on a box of the scratch game. Its first child is the model for the others.</summary>
public sealed class ScratchWrapping : Component
{
    private const float LeastDistance = 20;

    [Setting] private float hpPerPlastic = 2000;
    [Bind] private Particles plasticParticle = null!;

    private readonly List<Node> plastics = [];
    private int plasticCount;
    private int removedPlasticCount;

    /// <param name="reach">How far from the middle a piece may lie.</param>
    public void SetPlastics(float maxHP, float reach)
    {
        if (plastics.Count == 0)
            plastics.AddRange(Node.Children);

        (plasticCount, removedPlasticCount) = (Math.Max(0, (int)MathF.Ceiling(maxHP / hpPerPlastic)), 0);
        while (plastics.Count < plasticCount)
        {
            // Behind the others, so that the piece to come off is always the uppermost.
            plastics.Add(plastics[0].Clone(Node));
            plastics[^1].SendToBack();
        }

        Random random = Scene.CosmeticRandom;
        foreach ((int index, Node piece) in plastics.Index())
        {
            var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            piece.Active = index < plasticCount;
            piece.Rotation = random.NextSingle() * 360;
            piece.Position = new Vector2(cos, sin) * float.Lerp(LeastDistance, reach, random.NextSingle());
        }
    }

    /// <summary>Takes off one piece at most, so that a heavy stroke sheds its pieces one after another.</summary>
    public void Tear(float damage)
    {
        if (removedPlasticCount < plasticCount && damage >= hpPerPlastic * (removedPlasticCount + 1))
            RemoveNext();
    }

    public void TearAll()
    {
        while (removedPlasticCount < plasticCount)
            RemoveNext();
    }

    private void RemoveNext()
    {
        Node piece = plastics[removedPlasticCount++];
        plasticParticle.EmitAt(piece.WorldPosition);
        piece.Active = false;
    }
}
