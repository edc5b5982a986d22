/*
 * Rewrites one file in place with a randomly drawn kind of damage and returns a text saying what
 * was done. A draw whose guard fails, because the file is too short or is not the system file,
 * falls to the doubling at the end. A missing file is treated as having no bytes.
 */
namespace Kestro.Playtest.Mutate;

/// <summary>Raw damage to one file: cut short, bytes flipped, emptied, replaced by a folder, or swapped for junk.</summary>
public static class Damage
{
    public static string To(string path, Random random)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        var name = Path.GetFileName(path);
        switch (random.Next(7))
        {
            case 0 when bytes.Length > 1:
                // Draws from 0 to one less than the length, so the file does get shorter: 10 bytes
                // leave 0 to 9.
                var keep = random.Next(bytes.Length);
                File.WriteAllBytes(path, bytes[..keep]);
                return $"{name} cut to {keep} of {bytes.Length} bytes";
            case 1 when bytes.Length > 0:
                var flips = random.Next(1, 4);
                for (var f = 0; f < flips; f++)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                File.WriteAllBytes(path, bytes);
                return $"{name} with {flips} bits flipped";
            case 2:
                File.WriteAllBytes(path, []);
                return $"{name} empty";
            case 3:
                // The file has to go first, since a folder cannot be created under a name that a
                // file holds.
                File.Delete(path);
                Directory.CreateDirectory(path);
                return $"{name} a folder";
            case 4:
                var junk = new byte[random.Next(1, 3000)];
                random.NextBytes(junk);
                File.WriteAllBytes(path, junk);
                return $"{name} {junk.Length} random bytes";
            case 5 when name == KestroGame.Core.SaveSystem.SystemFile:
                // Hashes the system file's own bytes, so the record written next carries a hash
                // that was not taken from the game file.
                var other = KestroGame.Core.SaveFormat.Hash(bytes);
                File.WriteAllBytes(path, KestroGame.Core.SaveFormat.WriteSystem(KestroGame.Core.SaveSystem.VersionCode, other, () => 3));
                return $"{name} naming another game file's hash";
            default:
                File.WriteAllBytes(path, [.. bytes, .. bytes]);
                return $"{name} doubled";
        }
    }
}
