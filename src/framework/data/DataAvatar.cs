using Kestro.Engine;

namespace KestroGame.Data;

/// <summary>The skin table. A skin's position in <see cref="Skins"/> is its display and queue order.</summary>
public sealed partial class DataAvatar : DataBase
{
    public List<SkinData>? Skins;

    public sealed class SkinData : SortingObject
    {
        public int No;
        public string? Guid;

        /// <summary>The template name under "Avatar/".</summary>
        public string? Name;

        public LockType Lock;

        /// <summary>The threshold of the lock kind; for special skins the order in which bonus stages offer them.</summary>
        public int Amount;

        /// <summary>The price in coins.</summary>
        public int Coin;

        public int Group;

        public Template? Load() => Runtime.Current.Resources.Load<Template>("Avatar/" + Name);
    }

    public enum LockType
    {
        None = 0,
        Video = 1,
        Special = 2,
        Stage = 3,
        Cat = 4,
        MultiplePlay = 5,
        MultipleHardPlay = 6,
        MultipleWin = 7,
        Death = 8,
        Daily = 9,
        MultipleHardWin = 10,
    }
}
