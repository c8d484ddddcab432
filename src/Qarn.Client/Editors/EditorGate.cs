namespace Qarn.Client;

/// <summary>The gate of the admin scenes. It is not built yet, so it admits everyone.</summary>
public sealed partial class EditorGate
{
    /// <summary>Called first thing when an admin scene starts; covers it with a sign-in card unless the user is admitted.</summary>
    public static void Require() { }
}
