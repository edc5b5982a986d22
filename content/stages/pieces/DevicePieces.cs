/*
 * Lays out small named scenes in which stage devices can be watched working. Each method takes a
 * StageKit and places its pieces through calls on it, then chains HangFrom on whatever should hang
 * from a rope. The class keeps no state, so one scene can change without touching another. Within
 * a scene, a piece that another call refers to must be placed first and held in a local, as the
 * bridge is for its button.
 */
using System.Numerics;
using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Pieces;

/// <summary>One small diorama for each stage device, to look at it at rest and at work.</summary>
internal static class DevicePieces
{
    [Stage("PieceSaw")]
    public static void Saw(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.2f);
        stage.Saw(x: -0.4f, y: 1.4f, width: 2f, height: 1.2f, lap: 5f);
        stage.Prisoner(x: -0.4f, y: 3.2f).HangFrom(x: -0.4f, y: 5.2f);
    }

    [Stage("PieceHungSaw")]
    public static void HungSaw(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.2f);
        // The rope meets the left side of the saw's rail: x less half the width is 0.4 - 0.8 =
        // -0.4. Move or resize the saw and the rope's x must follow.
        stage.HungSaw(x: 0.4f, y: 1.2f, width: 1.6f, height: 1.6f, lap: 4f).HangFrom(x: -0.4f, y: 4.6f);
        stage.Prisoner(x: -1.6f, y: 3.2f).HangFrom(x: -1.6f, y: 5.2f);
    }

    [Stage("PieceSpringPad")]
    public static void SpringPad(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 0.6f);
        stage.Floor(from: 1.2f, to: 2.6f, y: 1.6f);
        stage.Door(x: 2.1f, y: 1.6f);
        // The prisoner lands at -2 and walks right onto the pad, whose power must carry them 2.1
        // across and 1.6 up to the ledge's near edge.
        stage.SpringPad(x: -0.9f, power: new Vector3(2.4f, 7f, 0f), big: true);
        stage.Prisoner(x: -2f, y: 2.6f).HangFrom(x: -2f, y: 4.8f);
    }

    /// <summary>A gorilla dropped on a spring pad is too heavy for it: the pad breaks under its feet.</summary>
    [Stage("PieceSpringPadBreak")]
    public static void SpringPadBreak(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.SpringPad(x: 0.9f, power: new Vector3(2.4f, 7f, 0f));
        stage.HangingGorilla(x: 0.9f, y: 1.9f).HangFrom(x: 0.9f, y: 4.6f);
    }

    [Stage("PieceJumpPoint")]
    public static void JumpPoint(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 0.4f);
        stage.Floor(from: 1.2f, to: 2.6f, y: 1.4f);
        stage.Door(x: 2.1f, y: 1.4f);
        stage.JumpPoint(x: -1f, power: new Vector3(2.4f, 7f, 0f));
        stage.Prisoner(x: -2f, y: 2.6f).HangFrom(x: -2f, y: 4.8f);
    }

    [Stage("PiecePool")]
    public static void Pool(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: -1.2f);
        // The ends repeat those of the floors on either side, and the prisoner hangs over the
        // middle, at -0.3, so a straight drop lands in the pool.
        stage.Pool(from: -1.2f, to: 0.6f, power: new Vector3(2f, 6.5f, 0f));
        stage.Floor(from: 0.6f, to: 2.6f);
        stage.Door(x: 2.1f);
        stage.Prisoner(x: -0.3f, y: 2.6f).HangFrom(x: -0.3f, y: 4.8f);
    }

    [Stage("PieceBonusCage")]
    public static void BonusCage(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.2f);
        stage.BonusCage(x: -0.8f, y: 2.6f).HangFrom(x: -0.8f, y: 5f);
        stage.Prisoner(x: 0.8f, y: 2.6f).HangFrom(x: 0.8f, y: 4.8f);
    }

    [Stage("PieceMovers")]
    public static void Movers(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.2f);
        stage.SlidingPlank(x: -1.8f, y: 1.2f, width: 1.2f, distance: 1.6f);
        stage.SwayingPlank(x: -0.1f, y: 2.9f, width: 1f, range: new Vector2(1.2f, 0.4f), sec: new Vector2(3f, 1.5f));
        stage.Spinner(x: -1.8f, y: 4.3f, length: 1.8f);
        stage.Prisoner(x: 1.6f, y: 3.6f).HangFrom(x: 1.6f, y: 5.4f);
    }

    [Stage("PiecePipe")]
    public static void Pipe(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: -0.4f, y: 1.4f);
        stage.Floor(from: -0.4f, to: 2.6f);
        // Bars the end of the upper floor, which leaves the pipe as the way down.
        stage.Wall(x: -0.2f, bottom: 1.4f, top: 2.6f);
        stage.Door(x: 2.2f);
        stage.Prisoner(x: -2f, y: 3.2f).HangFrom(x: -2f, y: 5.2f);
        // Each mouth takes the height of its floor, 1.4 above and 0 below.
        stage.Pipe(x1: -0.9f, y1: 1.4f, x2: 0.9f, y2: 0f);
    }

    [Stage("PieceButton")]
    public static void Button(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: -0.6f);
        stage.Floor(from: 0.8f, to: 2.6f);
        stage.Door(x: 2.2f);
        // Equal end heights make this slope a flat bridge, exactly as long as the gap.
        var bridge = stage.Slope(from: -0.6f, to: 0.8f, fromY: 0f, toY: 0f);
        // Lies between the landing at -2.1 and the gap at -0.6, so the prisoner reaches it before
        // needing the bridge.
        stage.Button(x: -1.3f, shows: bridge);
        stage.Prisoner(x: -2.1f, y: 2.6f).HangFrom(x: -2.1f, y: 4.8f);
    }

    [Stage("PieceNeedles")]
    public static void Needles(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Door(x: 2.2f);
        stage.Needles(x: -0.8f, num: 6);
        // The quarter turn points this row left, in over the floor.
        stage.Needles(x: 2.55f, y: 2.2f, num: 4, angle: 90f, board: false);
        stage.Button(x: 1.1f);
        var prisoner = stage.Prisoner(x: -0.8f, y: 2.6f).HangFrom(x: -0.8f, y: 4.8f);
        stage.Hint(prisoner);
    }
}
