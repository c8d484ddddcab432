namespace Qarn.Client;

public static partial class ResourceGuide
{
    /// <summary>One row for each resource.</summary>
    static readonly (string What, string For, string More)[] Text =
    [
        (
            "Bread and grain from your fields.",
            "Villagers eat it, soldiers eat it, and recruiting and training cost it. If it runs out, villagers go"
                + " hungry and leave.",
            "Build Farms on farmland plots and raise their level. Hold more farmland. Trade for it at the Market."
                + " Taking plots brings plunder."
        ),
        (
            "Timber from the forests.",
            "Most buildings, their upgrades and the Village Hall need it; so do wall rings.",
            "Build Lumber Camps on forest plots and raise their level. Hold more forest plots, the higher their "
                + "level the better."
        ),
        (
            "Cut stone from quarries.",
            "Bigger buildings, the Village Hall's levels, wall rings and the castle door.",
            "Build Quarries on quarry plots and raise their level. Hold more quarry plots."
        ),
        (
            "Coin, the realm's money.",
            "Recruiting soldiers and heroes, training, research, upgrades and soldiers' pay.",
            "Villagers pay taxes (raise them on the Realm card, but happiness drops). Build Markets and a "
                + "Harbour; later, Gold Mines on quarry plots. More villagers pay more tax."
        ),
        (
            "Ore for weapons and tools, from the Kingdom Age.",
            "Weapons forged at the Blacksmith, the Kingdom Age's soldiers and buildings, recasting exclusive "
                + "weapons.",
            "Build an Iron Mine on a quarry plot; in the Industrial Age a Steel Mill makes far more (it burns "
                + "oil)."
        ),
        (
            "What your scholars learn, from the Kingdom Age.",
            "Research: each new idea opens buildings, soldiers or the next age.",
            "Build a School, then a University, and later a Laboratory. The great works make a lot of it."
        ),
        (
            "Oil from the ground, from the Industrial Age.",
            "Factories and Steel Mills burn it; armoured soldiers run on it.",
            "Build Oil Wells on your plots."
        ),
        (
            "The glowing crystal of the Space Age.",
            "The Space Age's buildings, soldiers and the colony ship.",
            "Build Crystal Drills on quarry plots."
        ),
        (
            "Wood burnt slowly into charcoal, from the Kingdom Age.",
            "The fuel that melts iron into steel at a Smelter.",
            "Build a Charcoal Kiln on a forest plot (after Iron Working). It burns wood, so keep your Lumber "
                + "Camps busy."
        ),
        (
            "Iron melted with charcoal, from the Kingdom Age.",
            "The Kingdom Age's weapons and later ones are forged with it; the Factory makes nails from it.",
            "Build a Smelter (after Iron Working). It needs iron from an Iron Mine and charcoal from a Charcoal "
                + "Kiln."
        ),
        (
            "Hides from your cattle.",
            "Books are bound in it at a Scriptorium.",
            "Turn a Farm at level 3 into a Livestock Farm, from its card."
        ),
        (
            "Fleece from your sheep.",
            "Villagers wear it: while you have wool, they are happier (+5). They wear out a little each minute.",
            "Turn a Farm at level 3 into a Livestock Farm, from its card."
        ),
        (
            "Steel worked into nails, from the Industrial Age.",
            "The Industrial and Space Ages' buildings are built with them.",
            "Build a Factory (after Mass Production). It needs steel and oil."
        ),
        (
            "Knowledge bound in leather, from the Kingdom Age.",
            "Read them into the research under way: each one saves a minute (the Research card). The War Academy "
                + "writes scrolls from them.",
            "Build a Scriptorium. It needs knowledge from your schools and leather from a Livestock Farm."
        ),
        (
            "The lessons of war, written down, from the Kingdom Age.",
            "One raises a unit a level at once, at home, with no wait at the Drill Ground (the unit's card).",
            "Build a War Academy. It needs books and gold."
        ),
        (
            "Timber sawn into boards.",
            "They fetch more than wood: trade them at the Market.",
            "Make a Lumber Camp a Saw Mill at its first upgrade, from its card, and raise its level."
        ),
    ];
}
