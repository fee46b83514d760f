namespace Korvine.Game;

/// <summary>Slides the pages of the HUD off the screen and back to where they were.</summary>
internal sealed class HudSlide
{
    private const float Seconds = 0.5f;
    private const float TopRise = 700;
    private const float BottomDrop = 800;

    private readonly Dictionary<Type, float> homes = [];

    public void Slide(bool away)
    {
        Tween.Kill(this);
        Move<HUD>(TopRise);
        Move<HUDQuest>(TopRise);
        Move<HUDBottom>(-BottomDrop);
        Move<HUDLeft>(Screen.Height / 2);

        void Move<T>(float distance) where T : UIBase
        {
            if (UI.GetUI<T>()?.Node is not { } page)
                return;

            homes.TryAdd(typeof(T), page.Y);
            page.MoveYTo(homes[typeof(T)] + (away ? distance : 0), Seconds).WithEase(Ease.InOutBack).WithId(this);
        }
    }
}
