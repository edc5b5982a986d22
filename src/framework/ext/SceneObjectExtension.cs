using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Engine.Ui;
using KestroGame.Core;

namespace KestroGame.Ext;

/// <summary>Searches of a scene object's hierarchy, layers and children switched as a whole, and its UI parts.</summary>
public static class SceneObjectExtension
{
    /// <summary>The first object of that name among the parent and all its descendants, inactive ones included, depth first.</summary>
    public static SceneObject? FindObject(this SceneObject parent, string name)
    {
        if (parent.Name == name)
            return parent;
        foreach (var child in parent.Children)
            if (child.FindObject(name) is { } found)
                return found;
        return null;
    }

    /// <summary>The direct child of that name, or the descendant reached by a path of names separated by '/'.</summary>
    public static SceneObject? FindEx(this SceneObject parent, string name) => parent.Find(name);

    /// <summary>Sets the layer of the object and its whole hierarchy, inactive parts included.</summary>
    public static void SetLayer(this SceneObject target, int layerNo)
    {
        target.Layer = layerNo;
        foreach (var child in target.Children)
            child.SetLayer(layerNo);
    }

    /// <summary>Switches each direct child on or off; the object itself and deeper descendants keep their flags.</summary>
    public static void SetActiveChild(this SceneObject target, bool actived)
    {
        foreach (var child in target.Children)
            child.SetActive(actived);
    }

    public static UiRect? GetRectTransform(this SceneObject target) => target.Get<UiRect>();

    public static Image? GetImage(this SceneObject target) => target.Get<Image>();

    public static Button? GetButton(this SceneObject target) => target.Get<Button>();

    public static Label? GetText(this SceneObject target) => target.Get<Label>();

    public static Label? GetChildText(this SceneObject target) => target.GetInChildren<Label>(includeInactive: true);

    public static RigidBody? GetRigidbody(this SceneObject target) => target.Get<RigidBody>();

    public static RigidBody2D? GetRigidbody2D(this SceneObject target) => target.Get<RigidBody2D>();

    public static SpriteRenderer? GetSpriteRenderer(this SceneObject target) => target.Get<SpriteRenderer>();

    /// <summary>Tells the receivers of the object, or when it has none, of each branch below down to its first level that has some.</summary>
    public static void SendEvent(this SceneObject target) => Send<IReceiveEvent>(target, r => r.OnReceive());

    public static void SendEvent(this SceneObject target, object obj) => Send<IRecieveEventObject>(target, r => r.OnReceive(obj));

    private static void Send<T>(SceneObject target, Action<T> deliver)
        where T : class
    {
        var receivers = target.GetAll<T>();
        if (receivers.Count > 0)
        {
            receivers.ForEach(deliver);
            return;
        }
        foreach (var child in target.Children)
            Send(child, deliver);
    }
}
