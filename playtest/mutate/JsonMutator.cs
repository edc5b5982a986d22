/*
 * Lists the places in a tree, picks one, changes it in place, and repeats this for the wanted
 * number of changes. A place is a parent plus a key or an index, which is what replacing or
 * removing a value needs; the root has no parent and is never picked. The random source belongs to
 * the caller, so the same tree and the same random state give the same changes.
 */
using System.Text.Json.Nodes;

namespace Kestro.Playtest.Mutate;

/// <summary>
/// Changes a JSON tree at random places: odd numbers, unknown names, null, empty or swollen lists, missing members
/// and values of another type. Each change is described, so that a failing case can be repeated by hand.
/// </summary>
public sealed class JsonMutator(Random random)
{
    private static readonly JsonNode?[] Numbers = [-1, -7, -1_000_000, int.MinValue, int.MaxValue, 0, 99_999, 1e12, -1e15, 0.5];
    private static readonly string[] Texts = ["", "NoSuchStage", "Avatar_Nobody", "\u0000", new('x', 5000), "-1", "null"];

    public string Mutate(JsonNode root, int changes)
    {
        var done = new List<string>();
        for (var i = 0; i < changes; i++)
        {
            // Listed afresh for each change, because the one before may have removed, replaced or
            // added nodes.
            var places = new List<(JsonNode Parent, string? Key, int Index, string Path)>();
            Collect(root, "$", places);
            if (places.Count == 0)
                break;
            // The long lists of stage records would take most changes; the fields the game starts from come first.
            var fields = places.FindAll(p => !p.Path.Contains('['));
            // Seven draws in ten take only paths without an index. In {"a":[{"b":1}]} that is $.a,
            // while $.a[0] and $.a[0].b can come only from the full list.
            var pool = fields.Count > 0 && random.Next(10) < 7 ? fields : places;
            done.Add(Change(pool[random.Next(pool.Count)]));
        }
        return string.Join("; ", done);
    }

    private string Change((JsonNode Parent, string? Key, int Index, string Path) place)
    {
        var (parent, key, index, path) = place;
        var current = key is null ? parent[index] : parent[key];
        switch (random.Next(10))
        {
            // Only an object member can be removed; for a list element this draw falls to the
            // default, a small whole number.
            case 0 when key is not null:
                parent.AsObject().Remove(key);
                return $"{path} removed";
            case 1 or 2:
                // A node can have only one parent, so the shared table entry is cloned; inserting
                // it directly would throw the second time it was drawn.
                return Set(Numbers[random.Next(Numbers.Length)]?.DeepClone());
            case 3:
                return Set(JsonValue.Create(Texts[random.Next(Texts.Length)]));
            case 4:
                return Set(null);
            case 5:
                return Set(new JsonArray());
            case 6:
                return Set(new JsonObject());
            case 7:
                return Set(JsonValue.Create(random.Next(2) == 0));
            // Appends clones of one element, so 40 records become 43 or 440. An empty list or a
            // value of another type falls to the default.
            case 8 when current is JsonArray list && list.Count > 0:
                var copies = random.Next(2) == 0 ? 3 : 400;
                var item = list[random.Next(list.Count)];
                for (var c = 0; c < copies; c++)
                    list.Add(item?.DeepClone());
                return $"{path} swollen by {copies} copies";
            default:
                return Set(JsonValue.Create(random.Next(-5, 200)));
        }

        string Set(JsonNode? value)
        {
            // No key means the parent is a list and the index is valid; object members carry the
            // index -1.
            if (key is null)
                parent[index] = value;
            else
                parent[key] = value;
            return $"{path} = {Show(value)}";
        }
    }

    private static string Show(JsonNode? value)
    {
        var text = value?.ToJsonString() ?? "null";
        return text.Length > 24 ? text[..24] + "…" : text;
    }

    private static void Collect(JsonNode node, string path, List<(JsonNode, string?, int, string)> places)
    {
        if (node is JsonObject obj)
            foreach (var (key, child) in obj.ToList())
            {
                places.Add((obj, key, -1, $"{path}.{key}"));
                if (child is not null)
                    Collect(child, $"{path}.{key}", places);
            }
        else if (node is JsonArray list)
            for (var i = 0; i < list.Count; i++)
            {
                // A null element is still a place that can be changed; it just has nothing below
                // it to collect.
                places.Add((list, null, i, $"{path}[{i}]"));
                if (list[i] is { } child)
                    Collect(child, $"{path}[{i}]", places);
            }
    }
}
