namespace Kestro.Engine.Platform;

/// <summary>The kind of phone the run stands on, for the code that talks to each phone's host in its own way.</summary>
public enum DevicePlatform
{
    /// <summary>Neither phone: no host answers.</summary>
    Other,
    Android,
    IPhone,
}
