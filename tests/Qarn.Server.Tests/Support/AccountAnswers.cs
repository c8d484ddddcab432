using Qarn.Sim;

namespace Qarn.Server.Tests;

/// <summary>What the server has told one player about the account, in the order it came.</summary>
sealed class AccountAnswers
{
    readonly WirePlayer player;

    public AccountAnswers(WirePlayer player)
    {
        this.player = player;
        player.Heard += Read;
    }

    public List<PlayerProfile> Profiles { get; } = [];
    public List<(byte Banner, List<(byte Kind, int Id, int Count)> Piles)> Draws { get; } = [];
    public List<int> Wallets { get; } = [];
    public List<(string Id, bool Ok, string Message)> Purchases { get; } = [];
    public List<Dictionary<int, List<SkinRecord>>> RoomSkins { get; } = [];

    /// <summary>Sends the request, and waits for the answer it brings, or for a notice.</summary>
    public string? Ask(Func<int> answers, byte code, params WireField[] fields)
    {
        int before = answers();
        player.Notices.Clear();
        player.Send(code, fields);
        player.Until(() => answers() > before || player.Notices.Count > 0);
        return player.Notices.FirstOrDefault();
    }

    /// <summary>Sends a request that is answered by the player's profile, and answers the refusal or null.</summary>
    public string? Change(byte code, params WireField[] fields) => Ask(() => Profiles.Count, code, fields);

    void Read(byte code, BinaryReader body)
    {
        switch (code)
        {
            case Net.ProfileInfo:
                Profiles.Add(PlayerProfile.Read(body));
                break;
            case Net.MusterDrawn:
                byte banner = body.ReadByte();
                Draws.Add((banner, body.ReadList(9, pile => (pile.ReadByte(), pile.ReadInt32(), pile.ReadInt32()))));
                break;
            case Net.Wallet:
                Wallets.Add(body.ReadInt32());
                break;
            case Net.Bought:
                Purchases.Add((body.ReadText(), body.ReadBoolean(), body.ReadText()));
                break;
            case Net.SkinsOf:
                RoomSkins.Add(Skins.ReadAll(body));
                break;
        }
    }
}
