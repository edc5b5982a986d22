namespace KestroLegacy.Ads;

/// <summary>A one-argument callback of the ad road.</summary>
public delegate void Callback<in T>(T arg);
