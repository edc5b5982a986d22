using System.Text.Json;
using Kestro.Engine;
using KestroGame.Utility;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// Holds the rivals' name list for the run: the first one created parses it, and the draw reads only the parsed
/// list, so it stays usable after the scene that carried this component has closed.
/// </summary>
public sealed class UserNameRes : Component
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };
    private static readonly PerRun<UserNameRes?> instance = new(() => null);
    private static readonly PerRun<UserName?> data = new(() => null);

    /// <summary>The list's JSON text.</summary>
    public string? _Json;

    public static UserNameRes? _Instance => instance.Value;

    public static UserName? _Data => data.Value;

    protected override void OnCreate()
    {
        instance.Value = this;
        if (data.Value is null && !string.IsNullOrEmpty(_Json))
            data.Value = JsonSerializer.Deserialize<UserName>(_Json, Options);
    }

    /// <summary>A freshly drawn rival, or null when no list has been loaded in this run.</summary>
    public static UserData? GetUser() => _Instance is null || _Data is not { } list ? null : Draw(list);

    private static UserData? Draw(UserName list)
    {
        if (list.Groups.Count == 0)
            return null;
        var group = list.Groups[Utility.Utility.Random(list.Groups.Select(static g => g.Prob).ToList())];
        var skinGroup =
            list.UserGroups.Count == 0
                ? null
                : list.UserGroups[Utility.Utility.Random(list.UserGroups.Select(static g => g.Prob).ToList())];
        if (group.Users.Count == 0)
            return null;
        var picked = group.Users[Runtime.Current.Random.Next(0, group.Users.Count)];
        var user = new UserData(picked) { Name = PasswordGenerator.Replace(picked.Name), Group = skinGroup?.No ?? 0 };
        if (user.Code > 0 || list.Countries.Count == 0)
            return user;
        user.Code = list.Countries[Utility.Utility.Random(list.Countries.Select(static c => c.Prob).ToList())].Code;
        return user;
    }
}
