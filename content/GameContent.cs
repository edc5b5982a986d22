/*
 * Fills the given catalog with scenes and templates and hands the same catalog back. Register adds
 * the scenes and fixed templates, then walks StagePaths, which reads the stage tables from the
 * data folder, and adds a template for each row under that row's path. StageBook supplies a stage
 * by its bare name, and PlaceholderStage stands in where it returns null. The stages that no row
 * named must come after that loop, because the check for them looks at the paths already added.
 */
using System.Text.Json;
using Kestro.Engine;
using KestroContent.Characters;
using KestroContent.Props;
using KestroContent.Scenes;
using KestroContent.Stages;
using KestroContent.Stages.Kit;
using KestroContent.Ui;

namespace KestroContent;

/// <summary>What the game ships: the boot scene first, the stage scene second, and every resource they load.</summary>
public static class GameContent
{
    /// <summary>The stage tables whose rows name the stage templates.</summary>
    private static readonly string[] StageTables = ["DataStage.json", "DataStageCat.json"];

    private const string StagePrefix = "Stage/";

    public static ContentCatalog Register(ContentCatalog catalog)
    {
        catalog.AddScene(BootScene.Name, BootScene.Build).AddScene(GameScene.Name, GameScene.Build);
        catalog.AddScene(MenuScene.Name, MenuScene.Build);
        catalog.AddScene(SkinScene.Name, SkinScene.Build);
        MultipleMenuScene.Register(catalog);
        KestroContent.Devtools.DevelopScene.Register(catalog);
        PublisherResources.Register(catalog);
        KestroContent.Screens.Daily.DailyBonusScreen.Register(catalog);
        Backgrounds.Register(catalog);
        KestroContent.Versus.Screens.Flags.Register(catalog);
        CoinHud.Register(catalog);
        RopeTemplates.Register(catalog);
        KestroContent.Props.Projectiles.ShellTemplates.Register(catalog);
        KestroContent.Characters.Arms.Rocket.Register(catalog);
        KestroContent.Props.Explosives.ExplosiveTemplates.Register(catalog);
        CharacterTemplates.Register(catalog);
        KestroContent.Versus.Racer.RacerTemplate.Register(catalog);
        KestroContent.Characters.Enemies.EnemyTemplates.Register(catalog);
        KestroContent.Props.Hazards.HazardTemplates.Register(catalog);
        KestroContent.Props.Lures.LureTemplates.Register(catalog);
        KestroContent.Props.Devices.DeviceTemplates.Register(catalog);
        KestroContent.Versus.Course.CourseTemplates.Register(catalog);
        // The stage name is what follows the last slash: "Stage/Foo" gives "Foo", and a path
        // without a slash is used whole, since LastIndexOf returns -1 there.
        foreach (var path in StagePaths())
            catalog.AddTemplate(StageBook.Template(path[(path.LastIndexOf('/') + 1)..]) ?? PlaceholderStage.Create(path), path);
        // Stages written but not yet in a table are still reachable by their own name.
        foreach (var name in StageBook.Stages.Keys)
            if (!catalog.ResourcePaths.Contains(StagePrefix + name))
                catalog.AddTemplate(StageBook.Template(name)!, StagePrefix + name);
        MultipleScene.Register(catalog);
        return catalog;
    }

    /// <summary>"{Prefix}/{Name}" of every row of the shipped stage tables, normal, bonus and cat alike.</summary>
    internal static IEnumerable<string> StagePaths()
    {
        // Resolved from the program's own folder, so the working directory does not matter.
        var folder = Path.Combine(AppContext.BaseDirectory, "data");
        foreach (var file in StageTables)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, file)));
            var prefix = doc.RootElement.GetProperty("Prefix").GetString();
            // Order rows come before Bonus rows. A table may lack either list, but a missing
            // Prefix or Name throws.
            foreach (var list in new[] { "Order", "Bonus" })
                if (doc.RootElement.TryGetProperty(list, out var rows))
                    foreach (var row in rows.EnumerateArray())
                        yield return prefix + "/" + row.GetProperty("Name").GetString();
        }
    }
}
