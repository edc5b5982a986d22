namespace KestroGame.Core.UI;

/// <summary>A pair of values; the popup router carries a request on it as (popup name, param).</summary>
public sealed record Param2<T1, T2>(T1 Param0, T2 Param1);
