using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;
using KestroGame.Utility;

namespace KestroContent.Screens.System;

/// <summary>The back key's handler with the game's own exit box, which has a native-ad slot below it.</summary>
public static class ExitBox
{
    public static Exit Build(SceneObject canvas)
    {
        var holder = ScreenKit.Fill(canvas, "Exit").Owner;
        var root = ScreenKit.Fill(holder, "ExitBox").Owner;
        var dim = root.Add<Image>();
        dim.Color = new Kestro.Engine.Drawing.Color(0.08f, 0.05f, 0.03f, 0.6f);
        var box = UiKit.Panel(root, "Panel", new Vector2(540, 420));
        ScreenKit.Title(box.Owner, TextData.Get("Exit_Title"), 70, 400);
        ScreenKit.Body(box.Owner, "Text", TextData.Get("Exit_Message"), 34, new Vector2(440, 80), new Vector2(0, 30));
        // Below the box, where the host may show a native ad; it draws nothing of its own.
        var ad = UiKit.Rect(root, "NativeAd", new Vector2(540, 200), new Vector2(0, -330));
        ad.Owner.Add<MyYuanShengAD>();
        var no = UiKit.Button(box.Owner, "BtnNo", TextData.Get("Exit_No"), Icon.Play, new Vector2(230, 96), UiKit.Palette.Green);
        no.Get<UiRect>()!.AnchoredPosition = new Vector2(-124, -110);
        var yes = ScreenKit.Button(
            box.Owner,
            "BtnYes",
            TextData.Get("Exit_Yes"),
            Icon.Exit,
            new Vector2(230, 96),
            new Vector2(124, -110),
            UiKit.Palette.Orange
        );
        root.SetActive(false);
        return holder.Add<Exit>(e =>
        {
            e._BtnYes = yes;
            e._BtnNo = no;
            e.root = root;
        });
    }
}
