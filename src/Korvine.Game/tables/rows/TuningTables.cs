namespace Qor;

/// <summary>Named tuning constants, which the remote configuration may override.</summary>
public sealed class Define() : Table<DefineData, string>(row => row.idx);

public sealed record DefineData(string idx, int value);

/// <summary>The first stage at which each feature is open, which the remote configuration may override.</summary>
public sealed class ContentsOpen() : Table<ContentsOpenData, string>(row => row.idx);

public sealed record ContentsOpenData(string idx, int type, int value);
