using Kestro.Engine;
using R3;

namespace KestroGame.App.Game.Actor;

/// <summary>Hides chosen parts of the rig when the character dies while doing one chosen thing.</summary>
public class RagdollSetter : Component
{
    public ActionStatus _Status { get; set; }
    public List<SceneObject> _DisableJoints { get; set; } = [];

    protected override void OnFirstFrame()
    {
        var prov = Owner.Get<Provider>()!;
        prov.OnStatusObservable.Where(this, (s, r) => s == Status.Dead && prov.GetActionStatus == r._Status)
            .Take(1)
            .Subscribe(
                this,
                static (_, r) =>
                {
                    foreach (var part in r._DisableJoints)
                        part.SetActive(false);
                }
            )
            .AddTo(this);
    }
}
