/*
 * Puts one enemy at x 0 on a floor from -4 to 4 and records its animation events, action statuses
 * and animation states for a test to read. The constructor builds the stage, enters the runtime's
 * scope, subscribes and then plays 0.2 seconds, so the lists can hold entries before the test
 * acts. Tests advance time through Step, because that is where States is sampled.
 */
using Kestro.Engine;
using Kestro.Engine.Animation;
using KestroContent.Stages.Kit;
using KestroGame.App.Game;
using KestroGame.Tests.Content.Stages;
using R3;
using Enemy = KestroGame.App.Game.Enemy;

namespace KestroGame.Tests.Content.Enemies;

/// <summary>One enemy of the kit standing on a floor in a playing stage, with what its model plays and says written down.</summary>
internal sealed class EnemyBodyStage : IDisposable
{
    private readonly KitStage stage;
    /// <summary>
    /// Stays entered until Dispose, so what a test does to the enemy between steps also happens
    /// inside the runtime's scope.
    /// </summary>
    private readonly IDisposable scope;
    private readonly CompositeDisposable subscriptions = new();

    public EnemyBodyStage(string kind, Action<StageKit>? more = null)
    {
        SceneObject? placed = null;
        stage = new KitStage(s =>
        {
            s.Floor(-4f, 4f);
            // Extras are built after the floor and before the enemy.
            more?.Invoke(s);
            placed = Place(s, kind);
        });
        scope = stage.Run.Runtime.Enter();
        Enemy = placed!;
        Hub = Enemy.Get<Enemy.Provider>()!;
        Anim = Enemy.GetInChildren<AnimationController>()!;
        Enemy.GetInChildren<AnimEvent>()!.OnEvent().Subscribe(Events.Add).AddTo(subscriptions);
        Hub.OnActionStatusObservable.Subscribe(a => Actions.Add(a.ToString())).AddTo(subscriptions);
        Step(0.2f);
    }

    public static readonly string[] Kinds =
    [
        "Gunman",
        "KnifeThrower",
        "Bomber",
        "Rocketeer",
        "BoardRider",
        "Bear",
        "Dog",
        "Tiger",
        "Crocodile",
        "Gorilla",
    ];

    public KitStage Kit => stage;

    public SceneObject Enemy { get; }
    public Enemy.Provider Hub { get; }
    public AnimationController Anim { get; }
    public List<AnimEvent.EventType> Events { get; } = [];
    public List<string> Actions { get; } = [];

    /// <summary>Every state the base layer was in, one entry each time it changed.</summary>
    public List<string> States { get; } = [];

    public string State => Anim.GetCurrentStateInfo().Name;

    public void Step(float seconds)
    {
        // Counts in sixtieths and rounds a part frame up: 0.04 seconds gives three steps, and zero
        // gives none.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            stage.Run.Step();
            // Only a change adds an entry, so an attack reads Move, AttackR, Move. The count is
            // tested first because an empty list has no last entry.
            if (States.Count == 0 || States[^1] != State)
                States.Add(State);
        }
    }

    /// <summary>
    /// Gorilla is the default arm, so a new kind needs its own arm here as well as its name in
    /// Kinds.
    /// </summary>
    public static SceneObject Place(StageKit s, string kind) =>
        kind switch
        {
            "Gunman" => s.Gunman(0f),
            "KnifeThrower" => s.KnifeThrower(0f),
            "Bomber" => s.Bomber(0f),
            "Rocketeer" => s.Rocketeer(0f),
            "BoardRider" => s.BoardRider(0f),
            "Bear" => s.Bear(0f),
            "Dog" => s.Dog(0f),
            "Tiger" => s.Tiger(0f),
            "Crocodile" => s.Crocodile(0f),
            _ => s.Gorilla(0f),
        };

    /// <summary>A living human standing at <paramref name="x"/>: a box with its hub and no rules.</summary>
    public void Human(float x)
    {
        var human = stage.Run.Create("Human");
        // A negative layer number becomes layer 0.
        human.Layer = Math.Max(0, KestroGame.App.Layer.Number(KestroGame.App.Layer.Human));
        human.Position = new System.Numerics.Vector3(x, 0f, 0f);
        // The box is 1 high and centred 0.5 up, so its base rests on the floor at y 0.
        human.Add<Kestro.Engine.Physics.BoxShape>(b => (b.Size, b.Center) = (new(0.3f, 1f, 0.3f), new(0f, 0.5f, 0f)));
        human
            .Add<KestroGame.App.Game.Actor.Provider>(p => p._Identifier = KestroGame.App.Game.Actor.Identifier.Human)
            .SetStatus(KestroGame.App.Game.Actor.Status.Fine);
    }

    public void Dispose()
    {
        // Torn down in reverse order of setup, with the stage last because the others depend on
        // it.
        subscriptions.Dispose();
        scope.Dispose();
        stage.Dispose();
    }
}
