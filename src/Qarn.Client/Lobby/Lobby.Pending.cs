namespace Qarn.Client;

// The collection, purse, wardrobe and profile popups are not built yet: their buttons open nothing and say nothing.
public sealed partial class Lobby
{
    /// <summary>The purse in the top bar.</summary>
    public void Purse() { }

    public void ShowWardrobe() { }

    /// <summary>A player's profile; 0 is one's own.</summary>
    public void ShowProfile(int uid) { }

    /// <summary>A button that copies the UID to the clipboard.</summary>
    public void CopyUid(RectNode parent, int uid, float x, float y) { }

    public void RefreshProfile() { }

    public void RefreshPortraits() { }

    public void RefreshPurse() { }

    public void RefreshWeapons() { }

    public void RefreshWardrobe() { }
}
