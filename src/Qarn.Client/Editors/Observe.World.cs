namespace Qarn.Client;

public static partial class Observe
{
    /// <summary>Which demo the world screen is to show. There are none yet, and nothing sets it.</summary>
    public static string? World;
}
