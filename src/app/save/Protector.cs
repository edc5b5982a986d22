using Kestro.Engine;

/// <summary>
/// A random mask per instance, so that a plain number (the coin balance) never sits in memory. Masking twice gives
/// the number back; the mask differs from run to run and is never stored.
/// </summary>
public sealed class Protector
{
    private readonly long SEED;

    public Protector()
    {
        // Looks only: the mask never changes what the rules see, so it draws from the cosmetic source.
        var random = Runtime.CurrentOrNull?.CosmeticRandom ?? new Random(0x4B45);
        SEED = ((long)random.Next() << 32) | (uint)random.Next();
    }

    public int Mask(int v) => v ^ unchecked((int)SEED);
}
