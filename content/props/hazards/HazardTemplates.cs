/*
 * Adds the trap templates built by the neighbouring hazard classes to a content catalog. Each
 * AddTemplate call works on the previous one's result, and the last result is returned, so a
 * caller can keep chaining.
 */
using Kestro.Engine;

namespace KestroContent.Props.Hazards;

/// <summary>The mechanical traps, by resource path.</summary>
public static class HazardTemplates
{
    public static ContentCatalog Register(ContentCatalog catalog) =>
        catalog
            .AddTemplate(Guillotines.Standing)
            .AddTemplate(Guillotines.Hung)
            .AddTemplate(SwordBoxes.Box)
            .AddTemplate(SwordBoxes.Knife)
            .AddTemplate(SnapTraps.Trap)
            .AddTemplate(SteelTraps.Trap)
            .AddTemplate(SpikedBalls.Ball)
            .AddTemplate(Cannons.Cannon)
            .AddTemplate(Windmills.Windmill)
            .AddTemplate(BlowAways.Blower);
}
