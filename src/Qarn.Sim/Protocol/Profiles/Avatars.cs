/*
 * Decides which picture an account may show. An avatar is one string, either a name from Pictures
 * or the portrait prefix followed by an id; Allowed accepts the first for anyone and checks the
 * second against the profile's portraits.
 */
namespace Qarn.Sim;

/// <summary>Profile pictures: the free ones, and the portraits that an account has repaired.</summary>
public static class Avatars
{
    public const string Default = "Characters_01_Head";
    public const string PortraitPrefix = "portrait:";

    // csharpier-ignore
    public static readonly string[] Pictures =
    [
        Default, "Characters_02_Head", "Characters_03_Head",
        "Characters_04_Head", "Characters_05_Head", "Characters_06_Head",
        "Character_01", "Character_02", "Character_03", "Character_04", "Character_05", "Character_06",
        "Sample_Cha03", "Sample_Cha04_1", "Sample_Cha04_2", "Sample_Cha04_3",
        "Sample_Mon01_1", "Sample_Mon01_2", "Sample_Mon01_3", "Sample_Mon01_4", "Sample_Mon02_1", "Sample_Mon02_2",
    ];

    /// <summary>The portrait that an avatar shows, 0 when it shows none.</summary>
    public static int PortraitOf(string? avatar)
    {
        if (avatar == null || !avatar.StartsWith(PortraitPrefix, StringComparison.Ordinal))
            return 0;
        // "portrait:12" gives 12, while a tail that does not parse gives 0, the same as no
        // portrait.
        return WholeNumber.TryParse(avatar.AsSpan(PortraitPrefix.Length), out int id) ? id : 0;
    }

    public static bool Allowed(string? avatar, PlayerProfile? profile)
    {
        if (avatar != null && Pictures.Contains(avatar))
            return true;
        int id = PortraitOf(avatar);
        // Owning fragments is not enough: a record still at tier 0 is refused.
        return id != 0 && profile != null && profile.Portraits.Exists(owned => owned.Id == id && owned.Tier > 0);
    }
}
