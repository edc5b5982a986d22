using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game;

namespace KestroGame.Data;

/// <summary>The stage backgrounds: each serves a run of displayed stages; after the first pass the looping rows cycle.</summary>
public sealed class DataBg : DataBase
{
    public List<BgData>? BgList;
    public int Interval;
    public int IntervalCat;

    /// <summary>One background per versus difficulty.</summary>
    public List<BgData>? Multiple;

    public sealed class BgData : SortingObject
    {
        public string? Guid;
        public string? Name;

        /// <summary>Shown in the first pass only.</summary>
        public bool IsNoLoop;

        /// <summary>The picture of the background template; none when the template or its picture is missing.</summary>
        public Texture? Load() => Runtime.Current.Resources.Load<Template>("Bg/" + Name)?.Prototype.Get<BgTemplate>()?.Texture;
    }
}
