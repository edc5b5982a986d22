namespace KestroGame.App.Game.Multiple;

/// <summary>The shipped list the rivals' identities are drawn from: name groups, countries and skin groups, each by weight.</summary>
public sealed class UserName
{
    public List<GroupData> Groups = [];
    public List<CountryData> Countries = [];
    public List<UserGroupData> UserGroups = [];
}

public sealed class GroupData
{
    public int Prob;
    public List<UserData> Users = [];
}

/// <summary>One name template: each "_" becomes a letter and each "*" a digit; a code of 0 or less draws a country.</summary>
public sealed class UserData
{
    public string Name = "";
    public int Code;
    public int Group;

    public UserData() { }

    public UserData(UserData other)
    {
        Name = other.Name;
        Code = other.Code;
        Group = other.Group;
    }
}

/// <summary>A skin group, matched against the skins' <c>Group</c>.</summary>
public sealed class UserGroupData
{
    public int No;
    public int Prob;
}

public sealed class CountryData
{
    public string Name = "";
    public int Code;
    public int Prob;
}
