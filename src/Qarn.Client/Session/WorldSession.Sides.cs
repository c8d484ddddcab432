using Qarn.Sim;

namespace Qarn.Client;

public static partial class WorldSession
{
    const int BannerSlots = 8;
    const int BannerColours = 4;

    /// <summary>A player's banner colour slot. By default nobody else gets the local player's colour.</summary>
    public static int Slot(int player)
    {
        if (PlayerAt(player) is { Banner: >= 0 } known)
            return known.Banner;
        int mine = Profile.Current.banner;
        if (player == Me)
            return mine;
        int slot = player % BannerSlots;
        return slot % BannerColours == mine ? (slot + 1) % BannerSlots : slot;
    }

    /// <summary>The soldiers' colour kit of one side of a battle: 0 for garrisons and outlaws, else 1 to 4.</summary>
    public static int KitOf(int camp)
    {
        int player = World.PlayerOf(camp);
        if (camp == World.GarrisonCamp || World?.IsWild(player) == true)
            return 0;
        return Slot(player) % BannerColours + 1;
    }

    public static string CampName(int camp)
    {
        if (World != null && camp == World.GarrisonCamp)
            return (Watching is { } battle ? World.CampAt(battle.Cell)?.Name : null) ?? "Garrison";
        return PlayerAt(World.PlayerOf(camp))?.Name ?? $"Camp {camp}";
    }

    static WorldPlayer? PlayerAt(int player) =>
        World != null && player >= 0 && player < World.Players.Count ? World.Players[player] : null;
}
