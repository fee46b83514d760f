namespace Qor;

/// <summary>The running game's one data asset of a type, loaded during start-up.</summary>
public abstract class SingletonDataAsset<T> where T : class, ILoader, new()
{
    /// <summary>Null until the asset has been created; only code that can run that early needs <see cref="IsCreate"/>.</summary>
    public static T Instance => Stored.Asset!;

    public static bool IsCreate => Stored.Asset is not null;

    private static Slot Stored => Scene.Current.Shared<Slot>();

    /// <summary>
    /// Loads the asset in a later frame. Broken content is logged and handed to <paramref name="failed"/>; the steps then
    /// end with <see cref="IsCreate"/> still false.
    /// </summary>
    public static IEnumerable<Wait> Create(Action<ContentException>? failed = null)
    {
        bool finished = false;
        Scene.Current.Loader.Load(
            () =>
            {
                finished = true;
                return CreateNow();
            },
            owner: null, loaded: _ => { }, failed);
        yield return Wait.Until(() => finished);
    }

    /// <summary>Loads the asset at once, for a scene that has no start-up to wait for.</summary>
    public static T CreateNow()
    {
        var asset = new T();
        asset.Load();
        return Stored.Asset = asset;
    }

    private sealed class Slot
    {
        public T? Asset { get; set; }
    }
}
