namespace Qor;

/// <summary>Named tuning constants, which the remote configuration may override.</summary>
public sealed class Define() : Table<DefineData, string>(row => row.idx)
{
    /// <summary>A constant of the running game; 0 when there is none.</summary>
    public static int Value(string key) => Tables.Get<Define>().GetData(key).value;
}

public sealed record DefineData(string idx, int value);

/// <summary>The first stage at which each feature is open, which the remote configuration may override.</summary>
public sealed class ContentsOpen() : Table<ContentsOpenData, string>(row => row.idx)
{
    /// <summary>The stage at which a feature of the running game opens; 0 when it has no row.</summary>
    public static int Stage(string key) => Tables.Get<ContentsOpen>().GetData(key).value;
}

public sealed record ContentsOpenData(string idx, int type, int value);
