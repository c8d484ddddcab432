/*
 * Takes in what the server says about the account and keeps it in fields for the rest of the
 * client. Receive hands each message to one reader, which must take its values in the order they
 * stand in the message. ReadWelcome sets Uid, by which ReadProfile later tells the player's own
 * profile from another's, and saves the token that Greet sends on the next connection.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class NetClient
{
    const int FormationCount = 4;
    const int WalletNotAsked = -2;
    /// <summary>
    /// One byte and two four-byte ints, 1 + 4 + 4, as ReadDraw takes them for each pile.
    /// </summary>
    const int DrawnPileBytes = 9;

    public int Uid;
    public string AccountName = "";
    public bool Admin;
    public bool Teacher;
    public bool Student;
    public PlayerProfile? Mine;

    /// <summary>The profile last received, one's own or another's.</summary>
    public PlayerProfile? Viewed;

    public readonly string?[] Formations = new string?[FormationCount];
    public (byte Banner, List<(byte Kind, int Id, int Count)> Piles)? LastDraw;
    public int Halcoins = WalletNotAsked;

    public bool Staff => Admin || Teacher;

    void ReadWelcome(BinaryReader body)
    {
        string token = body.ReadText();
        Uid = body.ReadInt32();
        AccountName = body.ReadText();
        Admin = body.ReadBoolean();
        Teacher = body.ReadBoolean();
        Student = body.ReadBoolean();

        Profile.Current.session = token;
        Profile.Current.admin = Admin;
        Profile.Current.Save();

        // The status must be Lobby and RoomId -1 before Go runs: AskForRoom sends nothing in
        // another status, and Go skips a room that equals RoomId, as it would after a reconnect.
        Become(State.Lobby, "");
        RoomId = -1;
        Changed++;
        AskProfile(0);
        Go(WantRoom);
    }

    void TakeRefusal(string reason)
    {
        if (reason == Net.LoginWanted)
        {
            ForgetSession();
            Become(State.NeedLogin, "");
        }
        else
            Become(Status == State.LoggingIn ? State.NeedLogin : State.Failed, reason);
    }

    void ReadProfile(BinaryReader body)
    {
        Viewed = PlayerProfile.Read(body);
        if (Viewed.Uid != Uid)
            return;
        Mine = Viewed;
        AccountName = Mine.Name;
        if (AccountName == "" || AccountName == Profile.Current.commander)
            return;
        Profile.Current.commander = AccountName;
        Profile.Current.Save();
    }

    void ReadFormations(BinaryReader body)
    {
        List<string> texts = body.ReadList(1, SafeRead.ReadText);
        // Texts beyond the last slot are ignored, and slots without a text keep what they had.
        for (int slot = 0; slot < Math.Min(texts.Count, FormationCount); slot++)
            Formations[slot] = texts[slot];
    }

    void ReadDraw(BinaryReader body)
    {
        byte banner = body.ReadByte();
        LastDraw = (
            banner,
            body.ReadList(DrawnPileBytes, pile => (pile.ReadByte(), pile.ReadInt32(), pile.ReadInt32()))
        );
    }

    void ReadPurchase(BinaryReader body)
    {
        // What was bought is a package of the shop or a part of the wardrobe.
        string id = body.ReadText();
        bool bought = body.ReadBoolean();
        string refusal = body.ReadText();
        LobbyNotices.Enqueue(bought ? (Shop.Get(id)?.Name ?? Skins.ItemName(id)) + " is yours!" : refusal);
    }
}
