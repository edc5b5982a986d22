using System.Runtime.CompilerServices;

namespace Kestro.Engine.Ui;

/// <summary>The UI's state that belongs to one run: the text cache, the kit's textures, the event systems and the immediate GUI.</summary>
internal sealed class UiRun
{
    private static readonly ConditionalWeakTable<Runtime, UiRun> Runs = new();

    private UiRun(Runtime runtime)
    {
        Runtime = runtime;
        Texts = new TextCache(runtime);
        Gui = new ImmediateGui(runtime);
    }

    public Runtime Runtime { get; }
    public TextCache Texts { get; }
    public ImmediateGui Gui { get; }
    public List<EventSystem> EventSystems { get; } = [];
    public UiKit.Textures? Kit { get; set; }

    public static UiRun Of(Runtime runtime) => Runs.GetValue(runtime, static r => new UiRun(r));
}
