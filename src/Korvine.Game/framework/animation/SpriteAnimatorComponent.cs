namespace Korvine.Game;

/// <summary>Plays frame-by-frame animations on the node's image, for a figure or a machine without a template.</summary>
public sealed class SpriteAnimatorComponent : Component
{
    public const string defaultSlotName = "Slot_Paint";
    public const string defaultCardName = "Card_Manager_01_Unique";

    private const float SecondsAFrame = 0.05f;
    private const int LoopsPerSecondIdle = 20;

    private readonly Dictionary<string, SpriteAnimationData> animations = [];
    private SpriteAtlas? atlas;
    private SpriteAnimationData? nowPlayData;
    private string? nowPlayingName;
    private Image targetImage = null!;
    private float time;
    private int frame;
    private bool isCard;
    private bool isComplete;

    /// <summary>Runs on every frame after the end of an animation that does not loop, until another is chosen.</summary>
    public Action<SpriteAnimatorComponent>? Complete { get; set; }

    [Setting]
    public bool isUnscaleTime { get; private set; }

    /// <summary>Chooses the atlas to build from. Without one of that name, the default machine or cat stands in.</summary>
    public void InitAtlas(string atlasName) => atlas = SpriteAnimConfig.Instance.GetSpriteAtlas(atlasName);

    /// <summary>Builds the animation <c>atlasName_state</c>, unless it is built already or has no frames.</summary>
    public void InitAnimation(string atlasName, string state, bool isCard)
    {
        this.isCard = isCard;
        SpriteAtlas? source = atlas ?? SpriteAnimConfig.Instance.GetSpriteAtlas(isCard ? defaultCardName : defaultSlotName);
        if (source?.GetFrames(state) is [_, ..] frames)
            animations.TryAdd($"{atlasName}_{state}", new SpriteAnimationData(frames));
    }

    public void DeleteAtlas() => atlas = null;

    public bool HasAnimation(string animationName) => animations.ContainsKey(animationName);

    /// <summary>Forgets every animation, and with them which one was asked for.</summary>
    public void AnimListClear()
    {
        animations.Clear();
        (nowPlayData, nowPlayingName) = (null, null);
    }

    /// <summary>Plays an animation from its start, unless it is the one already asked for.</summary>
    public void SetAnimation(string animationName, bool isLoop)
    {
        if (animationName == nowPlayingName)
            return;

        (nowPlayingName, nowPlayData, frame) = (animationName, null, 0);
        animations.GetValueOrDefault(animationName)?.IsLoop = isLoop;
    }

    protected override void OnCreate()
    {
        targetImage = Node.Require<Image>();
        targetImage.Enabled = false;
    }

    protected override void Update()
    {
        if (nowPlayData is null)
        {
            TakeUpAnimation();
            return;
        }

        time += isUnscaleTime ? Time.UnscaledDelta : Time.Delta;
        if (time < SecondsAFrame)
            return;

        if (frame < nowPlayData.Frames.Length)
        {
            Show(nowPlayData.Frames[frame++]);
            time = 0;
        }
        else if (nowPlayData.IsLoop)
        {
            Show(nowPlayData.Frames[frame = 0]);
            if (isCard && Scene.CosmeticRandom.Next(LoopsPerSecondIdle) == 0)
                (nowPlayingName, nowPlayData) = (nowPlayingName![..nowPlayingName!.LastIndexOf('_')] + "_2", null);
        }
        else
        {
            isComplete = true;
            Complete?.Invoke(this);
        }
    }

    private void TakeUpAnimation()
    {
        if (nowPlayingName is null || !animations.TryGetValue(nowPlayingName, out nowPlayData))
            return;

        // One that follows a finished animation starts without a pause.
        if (!isComplete)
            time = 0;
        isComplete = false;
    }

    private void Show(Sprite sprite)
    {
        targetImage.Enabled = true;
        targetImage.Sprite = sprite;
        targetImage.SetNativeSize();
    }

    private sealed class SpriteAnimationData(Sprite[] frames)
    {
        public Sprite[] Frames => frames;

        public bool IsLoop { get; set; }
    }
}
