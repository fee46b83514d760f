using System.Globalization;

namespace Korvine.Game;

/// <summary>
/// The balloon that pops out of a room with a reward, or with its new buffs one after the other. A showing that is cut short
/// by the next still finishes, together with that one, so whoever locked the screen for it gets to unlock it.
/// </summary>
public sealed class RoomMultiple : Component
{
    private const float StepSeconds = 0.6f;
    private const float LingerSecondsPerStep = 0.45f;
    private const float PopSeconds = 0.25f;

    [Bind] private Label EffectText = null!;
    [Bind] private Image EffectIcon = null!;
    [Bind] private Label EffectMainText = null!;
    [Bind] private Animator ani = null!;
    [Bind] private Node obj = null!;
    [Setting] private float ani_time = 1;

    private readonly List<(float Seconds, Action Step)> pending = [];
    private Action? finished;

    /// <summary>Whether a showing is under way.</summary>
    public bool IsShowing => finished is not null;

    /// <param name="startAction">Its first entry is given the icon.</param>
    public void Show(
        int rewardType, int rewardIdx, BigInteger rewardValue, IReadOnlyList<Action<Image?>?>? startAction,
        Action? finishCallback)
    {
        Begin(SortingLayer.Ingame, order: 10002, ani_time, finishCallback);
        ShowValue(Config.Instance.GetRewardIcon(rewardType, rewardIdx), Utility.CalculateMoneyToString(rewardValue));
        startAction?.ElementAtOrDefault(0)?.Invoke(EffectIcon);
    }

    /// <param name="Title">Shown after the buffs, unless it is empty.</param>
    /// <param name="startAction">One entry a buff, which is given the icon, and a last one for the text.</param>
    /// <param name="FirstText">Shown before the buffs, unless it is empty.</param>
    public void Show(
        string Title, IReadOnlyList<Config.buffInfo> buff, IReadOnlyList<Action<Image?>?>? startAction, string FirstText,
        Action? finishCallback)
    {
        Begin(SortingLayer.Page, order: 300, ani_time + LingerSecondsPerStep * (buff.Count + 1), finishCallback);
        bool opensWithText = FirstText != "";
        EffectMainText.Text = opensWithText ? FirstText : Title;
        if (opensWithText)
            ShowText();

        foreach ((int i, Config.buffInfo line) in buff.Index())
        {
            At(StepSeconds * (opensWithText ? i + 1 : i), () =>
            {
                ShowValue(
                    Config.Instance.GetBuffIcon((int)line.buffType, GameRoot.isEventMode),
                    (line.buffValue / 100m).ToString(CultureInfo.InvariantCulture));
                startAction?.ElementAtOrDefault(i)?.Invoke(EffectIcon);
            });
        }

        if (Title != "")
        {
            At(StepSeconds * buff.Count, () =>
            {
                ani.Play("RoomMultiple_Auto");
                ShowText();
            });
        }

        void ShowText()
        {
            Switch(toText: true);
            startAction?.LastOrDefault()?.Invoke(null);
        }
    }

    /// <summary>Ends the showing without calling back.</summary>
    public void Cancel()
    {
        Tween.Kill(this);
        pending.Clear();
        finished = null;
    }

    /// <summary>Ends the showing at once: what it had still to announce is announced, and it calls back.</summary>
    public void Hurry()
    {
        Tween.Kill(this);
        (float, Action Step)[] steps = [.. pending.OrderBy(entry => entry.Seconds)];
        pending.Clear();
        foreach ((_, Action step) in steps)
            step();
    }

    private void Begin(SortingLayer layer, int order, float seconds, Action? finishCallback)
    {
        Tween.Kill(this);
        pending.Clear();
        Canvas canvas = Node.GetOrAdd<Canvas>();
        (canvas.Layer, canvas.Order) = (layer, order);
        obj.Scale = Vector2.One;
        ani.Play("RoomMultiple");
        Sound.PlaySound("upgrade");
        finished += finishCallback;
        At(seconds, Finish);
    }

    private void At(float seconds, Action step)
    {
        (float, Action) entry = (seconds, step);
        pending.Add(entry);
        Tweens.Delay(Node, seconds, () =>
        {
            pending.Remove(entry);
            step();
        }).WithId(this);
    }

    private void ShowValue(Sprite? icon, string value)
    {
        Switch(toText: false);
        EffectIcon.Sprite = icon;
        EffectText.Text = "x" + value;
        obj.Scale = Vector2.Zero;
        obj.ScaleTo(1, PopSeconds).WithEase(Ease.InOutBounce).WithId(this);
    }

    private void Switch(bool toText)
    {
        EffectMainText.Active = toText;
        EffectIcon.Active = EffectText.Active = !toText;
    }

    private void Finish()
    {
        Action? callbacks = finished;
        finished = null;
        callbacks?.Invoke();
    }
}
