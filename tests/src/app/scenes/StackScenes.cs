using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.App.Scene;
using R3;

namespace KestroGame.Tests.App.Scenes;

/// <summary>A scene root that shows what the base keeps to itself.</summary>
public class TestRoot : Base
{
    public Observable<SceneParam> Stream => _Stream;
    public object? Param => _Param;
}

public sealed class TestStage : StageBase
{
    public Observable<SceneParam> Stream => _Stream;
}

/// <summary>Keeps the boot scene's services alive across loads, as the shipped boot scene does.</summary>
public sealed class KeepAlive : Component
{
    protected override void OnCreate() => Owner.KeepAcrossLoads();
}

/// <summary>
/// The application's scenes in miniature: a boot scene with the scene stack, then scenes whose roots each carry a
/// camera, an event system, a canvas with a canvas group, a sprite and a child that starts hidden.
/// </summary>
public sealed class StackScenes : IDisposable
{
    public const int DefaultDepth = -1;

    private readonly List<string> events = [];
    private readonly List<string> changes = [];

    public StackScenes(Action<ContentCatalog>? more = null)
    {
        var content = new ContentCatalog();
        content.AddScene("Boot", scene => scene.CreateRoot("Services").Add<KeepAlive>().Owner.Add<SceneManager>());
        content.AddScene("Game", scene => Root<TestStage>(scene, "Game"));
        foreach (var name in new[] { "Skin", "Menu", "MultipleMenu", "Multiple" })
            content.AddScene(name, scene => Root<TestRoot>(scene, name));
        content.AddScene("Plain", scene => Root<TestRoot>(scene, "Plain", canvasGroup: false));
        more?.Invoke(content);
        Run = new TestRun(content: content);
        Runtime.Scenes.LoadNow("Boot");
        // The boot goes to the stage scene past the stack, as the shipped boot does.
        Runtime.Scenes.Load("Game");
        Run.Step();
        Manager.OnChangeScene().Subscribe(e => changes.Add($"{e.Event}({e.Name})"));
        RootOf("Game").Get<TestStage>()!.Stream.Subscribe(e => events.Add($"{e.Event}({e.Name},{e.Priority})"));
    }

    public TestRun Run { get; }
    public Runtime Runtime => Run.Runtime;
    public SceneManager Manager => SceneManager.Instance!;

    /// <summary>Every event of the scene stream since the stage scene started, as "Event(Name,Priority)".</summary>
    public IReadOnlyList<string> Events => events;

    /// <summary>Every event of the change stream, as "Event(Name)".</summary>
    public IReadOnlyList<string> Changes => changes;

    public SceneObject RootOf(string scene) => Runtime.Scenes.Get(scene)!.Find(scene)!;

    public Camera CameraOf(string scene) => RootOf(scene).Find("Camera")!.Get<Camera>()!;

    public bool InputOf(string scene) => RootOf(scene).Find("EventSystem")!.Get<EventSystem>()!.Enabled;

    public float AlphaOf(string scene) => RootOf(scene).Find("Canvas")!.Get<CanvasGroup>()!.Alpha;

    public float SpriteAlphaOf(string scene) => RootOf(scene).Find("Sprite")!.Get<SpriteRenderer>()!.Alpha;

    /// <summary>The names of the root's children that are active themselves.</summary>
    public string[] ShownChildren(string scene) => [.. RootOf(scene).Children.Where(c => c.ActiveSelf).Select(c => c.Name)];

    public string[] LoadedScenes => [.. Runtime.Scenes.Loaded.Select(s => s.Name)];

    /// <summary>Steps until the scene stream has published <paramref name="count"/> events; returns the frames taken.</summary>
    public int StepUntilEvents(int count, int limit = 120)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (events.Count >= count)
                return frames;
            Run.Step();
        }
        throw new Xunit.Sdk.XunitException($"after {limit} frames only: {string.Join(" ", events)}");
    }

    public void Dispose() => Run.Dispose();

    private static void Root<T>(Kestro.Engine.Scene scene, string name, bool canvasGroup = true)
        where T : Base, new()
    {
        var root = scene.CreateRoot(name);
        root.Add<T>();
        root.AddChild("Camera").Add<Camera>(c => c.Depth = DefaultDepth);
        root.AddChild("EventSystem").Add<EventSystem>();
        var canvas = root.AddChild("Canvas");
        canvas.Add<UiRect>();
        canvas.Add<Canvas>();
        if (canvasGroup)
            canvas.Add<CanvasGroup>();
        // Without a canvas group the sprites carry the fade alone, so they start clear there.
        root.AddChild("Sprite").Add<SpriteRenderer>(r => r.Alpha = canvasGroup ? 1f : 0f);
        root.AddChild("Dormant").SetActive(false);
    }
}
