namespace Qarn.Client;

public sealed partial class Lobby
{
    /// <summary>The flat icon of a unit's exclusive weapon, among the pack's sprites.</summary>
    public static string WeaponIcon(int id) =>
        id switch
        {
            3101 or 3105 or 3206 => "FA_WP_Main_Axe_001_WoodGray",
            3102 => "FA_WP_Main_Axe_002_WoodGray",
            3103 or 3203 => "FA_WP_Main_Spear_004_WoodBlue",
            3104 => "FA_WP_Main_Blunt_004_Gray",
            3106 => "FA_WP_Main_Sword_004_BrownWhite",
            3201 => "FA_WP_Main_Sword_001_Silver",
            3202 or 3205 => "FA_WP_Main_Sword_002_GoldSilver",
            3204 => "FA_WP_Main_Blunt_008_Gray",
            >= 3300 and <= 3399 => "FA_WP_Main_Bow_001_WoodGreen",
            _ => "FA_WP_Main_Staff_001_Wood",
        };
}
