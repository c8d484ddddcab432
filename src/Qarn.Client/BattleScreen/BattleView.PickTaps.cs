using Qarn.Sim;

namespace Qarn.Client;

// The plot and formation views move fighters the same way: tap one to pick it, then tap where it should stand.
public sealed partial class BattleView
{
    enum PickTap
    {
        /// <summary>The selection has not changed since the last frame.</summary>
        None,

        /// <summary>Nothing is selected any more, or an empty tile was tapped with nobody picked.</summary>
        Drop,

        /// <summary>The picked fighter goes to the tapped tile, swapping with whoever stands there.</summary>
        Move,

        /// <summary>Another fighter was tapped with nobody picked, or the picked one again.</summary>
        Fighter,
    }

    /// <summary>What this frame's selection means to a view whose picked fighter is <paramref name="pick"/>.</summary>
    PickTap ReadPickTap(ref int lastSelected, int pick, out Fighter? tapped)
    {
        tapped = null;
        if (selectedCell == lastSelected)
            return PickTap.None;
        lastSelected = selectedCell;
        if (selectedCell < 0)
            return PickTap.Drop;
        if (battle.OccupantOf(selectedCell) < 0 || battle.Get(battle.OccupantOf(selectedCell)) is not { } occupant)
            return pick >= 0 ? PickTap.Move : PickTap.Drop;
        tapped = occupant;
        return pick >= 0 && occupant.Id != pick ? PickTap.Move : PickTap.Fighter;
    }
}
