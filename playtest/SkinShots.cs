using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroContent.Characters;
using KestroGame.Data;
using SkiaSharp;

namespace Kestro.Playtest;

/// <summary>
/// Every skin from the front, standing and hanging, on labelled sheets; and the poses the screens ask of a skin (the offer,
/// the four dances, the cage, both portraits, the silhouette) on another.
/// </summary>
public static class SkinShots
{
    private const string SceneName = "SkinShots";

    /// <summary>The middle of each picture that the figure fills.</summary>
    private static readonly SKRect Crop = new(0.12f, 0.2f, 0.88f, 0.8f);

    public static void Run(Options options, Report report, Pictures pictures, string folder)
    {
        using var trial = new Trial(
            Directory.CreateTempSubdirectory("kestro-skins-").FullName,
            options.Seed,
            Trial.Content().AddScene(SceneName, Build)
        );
        using (trial.Run.Enter())
            trial.Run.Scenes.LoadNow(SceneName);

        var skins = new List<ContactSheet.Cell>();
        string[] names;
        using (trial.Run.Enter())
            names = [.. (DataTables.Load<DataAvatar>("DataAvatar").Skins ?? []).Select(s => s.Name ?? "")];
        foreach (var name in names)
            skins.Add(new(Shoot(trial, pictures, folder, "skin-" + name, Skins.Prefix + name, Stand), name));
        var sheet = Path.Combine(folder, "sheet-skins.png");
        ContactSheet.Write(sheet, skins, 6, 180, Crop);
        report.Line("sheet/skins", trial.Problems.ToList(), sheet);

        // Hanging is how a stage shows a skin most: the rope hand is raised beside the head and its hat.
        var hanging = names
            .Select(name => new ContactSheet.Cell(Shoot(trial, pictures, folder, "hang-" + name, Skins.Prefix + name, _ => { }), name))
            .ToList();
        var hangSheet = Path.Combine(folder, "sheet-skins-hanging.png");
        ContactSheet.Write(hangSheet, hanging, 6, 180, Crop);
        report.Line("sheet/skins-hanging", trial.Problems.ToList(), hangSheet);

        var poses = new List<ContactSheet.Cell>();
        var model = Skins.Prefix + names.ElementAtOrDefault(1);
        foreach (var (label, pose) in Poses())
            poses.Add(new(Shoot(trial, pictures, folder, "pose-" + label, model, pose), label));
        poses.Add(new(Shoot(trial, pictures, folder, "pose-silhouette", Silhouette.MarkerPath, Stand), "silhouette"));
        poses.Add(new(ShootShine(trial, pictures, folder), "shine"));
        var posesSheet = Path.Combine(folder, "sheet-poses.png");
        ContactSheet.Write(posesSheet, poses, 5, 200, Crop);
        report.Line("sheet/poses", trial.Problems.ToList(), posesSheet);
    }

    private static IEnumerable<(string, Action<AnimationController>)> Poses()
    {
        yield return ("stand", Stand);
        yield return ("hang", _ => { });
        yield return ("reward", a => a.SetTrigger("Reward"));
        for (var i = 0; i < 4; i++)
        {
            var dance = i;
            yield return (
                "dance" + i,
                a =>
                {
                    a.SetFloat("MoveSpeed", dance);
                    a.SetTrigger("RewardDance");
                }
            );
        }
        yield return ("cage", a => a.SetTrigger("Cage"));
        yield return ("portrait-player", a => a.Graph = Skins.PortraitGraph);
        yield return (
            "portrait-rival",
            a =>
            {
                a.Graph = Skins.PortraitGraph;
                a.SetFloat("Blend", 1f);
            }
        );
    }

    /// <summary>Let go and landed: the standing idle.</summary>
    private static void Stand(AnimationController a)
    {
        a.SetTrigger("Release");
        a.SetBool("Grounded", true);
    }

    private static string Shoot(Trial trial, Pictures pictures, string folder, string file, string path, Action<AnimationController> pose)
    {
        SceneObject? model;
        using (trial.Run.Enter())
        {
            var holder = trial.Run.Scenes.FindObject("Holder")!;
            foreach (var child in holder.Children.ToList())
                trial.Run.DestroyNow(child);
            model = trial.Run.Resources.Load<Template>(path)?.Instantiate(holder);
            if (model?.GetInChildren<AnimationController>() is { } anim)
                pose(anim);
        }
        // Long enough for the landing to settle and a dance to be in its swing.
        for (var i = 0; i < 50; i++)
            trial.Run.Step(1f / 60);
        var picture = Path.Combine(folder, file + ".png");
        pictures.Shoot(trial.Run, picture);
        return picture;
    }

    /// <summary>A gold plate with the shine band sweeping up across its upper half, a third of the way through its run.</summary>
    private static string ShootShine(Trial trial, Pictures pictures, string folder)
    {
        using (trial.Run.Enter())
        {
            var holder = trial.Run.Scenes.FindObject("Holder")!;
            foreach (var child in holder.Children.ToList())
                trial.Run.DestroyNow(child);
            var texture = new Texture("plate", 4, 4);
            for (var i = 0; i < texture.Pixels.Length; i += 4)
                (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]) = (214, 160, 40, 255);
            var plate = holder.AddChild("Plate");
            plate.LocalPosition = new Vector3(0, 0.62f, 0);
            plate.LocalEulerAngles = new Vector3(0, 180f, 0);
            plate.Add<MeshRenderer>();
            plate.Add<KestroGame.App.Effect.Shiny>(s =>
            {
                s._MainTex = new Kestro.Engine.Ui.Sprite(texture, PixelsPerUnit: 4f);
                s._Width = 0.2f;
            });
        }
        for (var i = 0; i < 20; i++)
            trial.Run.Step(1f / 60);
        var picture = Path.Combine(folder, "pose-shine.png");
        pictures.Shoot(trial.Run, picture);
        return picture;
    }

    /// <summary>A soft backdrop, a sun from the upper left and an orthographic camera framing one figure.</summary>
    private static void Build(Scene scene)
    {
        var camera = scene.CreateRoot("Camera");
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(0, 0.62f, -10);
        camera.Add<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 1.05f;
            c.ClearColor = Color.Hex("#9ccbe8");
        });
        var sun = scene.CreateRoot("Sun");
        sun.EulerAngles = new Vector3(40f, 30f, 0);
        sun.Add<Light>(l =>
        {
            l.Color = Color.Hex("#fff4e2");
            l.SkyColor = Color.Hex("#d6e8ff");
            l.GroundColor = Color.Hex("#9c8a78");
            l.ShadowExtent = 2f;
        });
        var holder = scene.CreateRoot("Holder");
        // The figure faces +z; turned round it faces the camera.
        holder.EulerAngles = new Vector3(0, 180f, 0);
    }
}
