/*
 * Builds a row of needles as one mesh on a turned child and lays a single deadly volume over it.
 * Both hang on that child, so the volume follows the needles' angle, while the Needle component
 * goes on the object itself and holds the settings the row was built from.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Devices;

/// <summary>A row of long steel needles, bare or set in a board, that kills on touch.</summary>
public static class Needles
{
    public const float Length = 0.6f;

    /// <summary>The row centred on the object, pointing along its own +y turned by <paramref name="angle"/> degrees.</summary>
    public static Needle Row(SceneObject o, int num, float interval, float scale, float angle, bool board, float boardScale)
    {
        var row = o.AddChild("Row");
        row.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var m = new MeshBuilder();
        // Three needles 0.3 apart span 0.6 and stand at -0.3, 0 and 0.3; a single needle spans 0
        // and stands in the middle.
        var span = (num - 1) * interval;
        for (var i = 0; i < num; i++)
        {
            var x = -span / 2f + i * interval;
            m.Paint("#cfd6e0").Place(new Vector3(x, Length * scale / 2f, 0)).Cone(0.05f * scale, Length * scale, 0f, 8);
            m.Paint("#7a1f1f").Place(new Vector3(x, Length * scale - 0.05f * scale, 0)).Cone(0.012f * scale, 0.1f * scale, 0f, 6);
        }
        if (board)
        {
            var w = (span + interval) * boardScale;
            m.Paint("#9a6a3c").Place(new Vector3(0, -0.06f, 0)).RoundedBox(new Vector3(w, 0.12f, 0.5f), 0.04f);
            m.Paint("#6b4526").Place(new Vector3(0, -0.06f, -0.255f)).RoundedBox(new Vector3(w - 0.06f, 0.03f, 0.01f), 0.005f);
        }
        Models.Show(row, "Needles", m);
        // The volume runs from 5 % to 85 % of the needles' height (0.03 to 0.51 at scale 1), so
        // the very tips lie outside it. The extra 0.6 of an interval gives even a single needle
        // some width.
        DeviceParts.Deadly(
            row,
            new Vector3(span + interval * 0.6f, Length * scale * 0.8f, 1.2f),
            new Vector3(0, Length * scale * 0.45f, 0)
        );
        return o.Add<Needle>(n =>
            (n._Num, n._Interval, n._Scale, n._Angle, n._IsBoard, n._BoardScale) = (num, interval, scale, angle, board, boardScale)
        );
    }
}
