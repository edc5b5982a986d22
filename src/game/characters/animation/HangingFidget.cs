using Kestro.Engine;

namespace KestroGame.App.Game.Actor;

/// <summary>Swings a hanging character's "Caught" pose between 0 and 1: first after 1.5 s, then every 2 to 3 s.</summary>
internal sealed class HangingFidget
{
    private const float FirstWait = 1.5f;
    private const float MinWait = 2f;
    private const float MaxWait = 3f;

    private float caughtTimer = FirstWait;

    public void Tick(Parameter<int> caught, float dt, Random random)
    {
        caughtTimer -= dt;
        if (caughtTimer > 0f || caught.Value is not (0 or 1))
            return;
        caught.Set(1 - caught.Value);
        caughtTimer = MinWait + random.NextSingle() * (MaxWait - MinWait);
    }
}
