using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>
/// Factors between the 640 × 1136 design and the real screen, tall screens, and the safe-area margins. The desktop
/// has no plugin that reports a density, so it stands at 1 until one is set.
/// </summary>
public static class ScreenUtility
{
    private const float DesignAspect = 0.5633803f;

    private static readonly PerRun<float?> _Density = new(() => null);
    private static readonly PerRun<float?> _ScreenScale = new(() => null);

    public static float SafeAreaMarginHeader => GetDensity() * 44;
    public static float SafeAreaMarginFooter => GetDensity() * 34;

    private static float Width => Runtime.Current.ScreenWidth;
    private static float Height => Runtime.Current.ScreenHeight;

    public static int ScalingWidth(float w) => (int)(Width / 640 * w);

    public static int ScalingWidth2(float w) => (int)(640 / Width * w);

    public static int ScalingHeight(float h) => (int)(Height / 1136 * h);

    public static int GetNativeWidth() => (int)(Width / GetDensity());

    public static int GetNativeHeight() => (int)(Height / GetDensity());

    public static float ScalingAspect() => Width / Height / DesignAspect;

    public static float ScalingAspect2() => DesignAspect / (Width / Height);

    public static float GetDensity() => _Density.Value ??= FromPlugin(Plugins.GetDensity);

    public static float GetScreenScale() => _ScreenScale.Value ??= FromPlugin(Plugins.GetScreenScale);

    /// <summary>Sets the density that a platform reports, before the first use.</summary>
    public static void SetDensity(float density) => _Density.Value = density;

    /// <summary>What the developer's plugin answers, once; a host without the plugin, or a nonsense answer, counts as 1.</summary>
    private static float FromPlugin(Func<float> ask)
    {
        try
        {
            var value = ask();
            return float.IsFinite(value) && value > 0 ? value : 1f;
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or FormatException or NullReferenceException)
        {
            Runtime.Current.Log.Warning($"screen: the density is not known ({e.Message}); taking 1");
            return 1f;
        }
    }

    public static bool IsIphone5() => Width == 640 && Height == 1136;

    public static bool IsIphone4() => Width == 640 && Height == 960;

    public static bool IsVerticallyLong() => Width / Height <= 0.5f;
}
