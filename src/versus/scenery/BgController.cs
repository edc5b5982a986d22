using Kestro.Engine;
using KestroGame.Core;
using KestroGame.Utility;

namespace KestroGame.App.Game.Multiple;

/// <summary>
/// Keeps pooled copies of the current difficulty's background tiles and one shuffled tile sequence that both lanes
/// read with cursors of their own, so that the two lanes show the same scenery in the same order.
/// </summary>
public sealed class BgController : Singleton<BgController>
{
    private const int CopiesPerTemplate = 4;

    /// <summary>One set of tile templates per difficulty, indexed by <see cref="Mode"/>.</summary>
    public List<BgSet> Bg = [];

    /// <summary>Entry i holds the copies of template i of the current difficulty.</summary>
    public readonly List<BgSet> _Pool = [];

    /// <summary>The shared sequence of template indexes; grows one batch at a time.</summary>
    public readonly List<int> _BgIndex = [];

    /// <summary>Each lane's position in the sequence.</summary>
    public readonly int[] _Indexs = new int[(int)ControllerType.Max];

    private List<Template> templates = [];

    /// <summary>Whether there is any tile to give.</summary>
    public bool HasTiles => _Pool.Count > 0;

    protected override void OnCreate()
    {
        var mode = (int)Info.Mode;
        templates = mode < Bg.Count ? Bg[mode].Templates : [];
        foreach (var template in templates)
        {
            var set = new BgSet();
            for (var i = 0; i < CopiesPerTemplate; i++)
            {
                var copy = template.Instantiate(Owner);
                copy.SetActive(false);
                set.Template.Add(copy);
            }
            _Pool.Add(set);
        }
    }

    /// <summary>The lane's next tile of the shared sequence, active.</summary>
    public SceneObject Next(ControllerType type)
    {
        var i = _Indexs[(int)type];
        if (i >= _BgIndex.Count)
            AddIndex();
        _Indexs[(int)type]++;
        return GetPool(_BgIndex[i]);
    }

    /// <summary>Appends every template once in a random order that does not repeat the last tile across the seam.</summary>
    public void AddIndex()
    {
        var last = _BgIndex.Count > 0 ? _BgIndex[^1] : -1;
        var order = Runtime.Random.Shuffled(Enumerable.Range(0, _Pool.Count));
        if (order.Count > 0 && order[0] == last)
            order.Reverse();
        _BgIndex.AddRange(order);
    }

    /// <summary>A free copy of the template, activated; a new one when all copies are in use.</summary>
    public SceneObject GetPool(int index)
    {
        var set = _Pool[index];
        foreach (var copy in set.Template)
            if (!copy.ActiveSelf)
            {
                copy.SetActive(true);
                return copy;
            }
        Log.Info("new create");
        var made = templates[index].Instantiate();
        set.Template.Add(made);
        return made;
    }

    /// <summary>
    /// One difficulty's tile templates (<see cref="Templates"/>), or in the pool the copies of one template
    /// (<see cref="Template"/>).
    /// </summary>
    [Serializable]
    public sealed class BgSet
    {
        public List<Template> Templates = [];
        public List<SceneObject> Template = [];
    }
}
