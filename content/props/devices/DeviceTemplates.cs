/*
 * Registers ready-made stage devices in a content catalog, pairing a name with a delegate that
 * calls the matching builder with preset values. Register passes each pair to Add, which wraps it
 * in a template and files it under the shared path prefix.
 */
using System.Numerics;
using Kestro.Engine;
using KestroGame.App.Game.Collision;
using DataAvatar = KestroGame.Data.DataAvatar;
using DataTables = KestroGame.Data.DataTables;

namespace KestroContent.Props.Devices;

/// <summary>The stage devices as templates, each with the values a stage usually wants.</summary>
public static class DeviceTemplates
{
    public const string Prefix = "Props/Devices/";

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        Add(catalog, "ElectricSaw", o => Saws.Build(o, [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)], 6f, 0f, true));
        Add(catalog, "SpringPad", o => Pads.SpringPad(o, new Vector3(0f, 7f, 0f), [Attr.BodyS]));
        Add(catalog, "JumpPoint", o => Pads.Point(o, new Vector3(1f, 6f, 0f)));
        Add(catalog, "Pool", o => Pads.Pool(o, 2f, new Vector3(1.5f, 6f, 0f)));
        // The skin table is loaded inside the delegate, so the load happens when a cage is built,
        // not while registering.
        Add(catalog, "BonusCage", o => Cages.Build(o, DataTables.Load<DataAvatar>("DataAvatar")));
        Add(catalog, "SlidingPlank", o => Movers.Line(o, 1.6f, 0f, 1.5f, 2f));
        Add(catalog, "SwayingPlank", o => Movers.Wave(o, 1.6f, new Vector2(1.5f, 0.5f), new Vector2(3f, 1.5f)));
        Add(catalog, "Spinner", o => Movers.Spinner(o, 2f, -1f));
        Add(catalog, "Needles", o => Needles.Row(o, 5, 0.3f, 1f, 0f, true, 1f));
        Add(catalog, "Button", o => Switches.Plate(o));
        Add(catalog, "Pipe", o => Pipes.Build(o, new Vector3(-1.5f, 0f, 0f), new Vector3(1.5f, 0f, 0f)));
        return catalog;
    }

    /// <summary>
    /// The template itself carries the bare name while the catalog key has the prefix: "Pipe" is
    /// filed as "Props/Devices/Pipe".
    /// </summary>
    private static void Add(ContentCatalog catalog, string name, Action<SceneObject> build) =>
        catalog.AddTemplate(new Template(name, build), Prefix + name);
}
