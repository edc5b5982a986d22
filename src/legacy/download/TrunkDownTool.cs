namespace KestroLegacy.Download;

/// <summary>Kept for the older download code; it does nothing.</summary>
public sealed class TrunkDownTool;
