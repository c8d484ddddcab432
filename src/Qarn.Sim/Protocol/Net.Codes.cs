/*
 * Names the code byte that opens a message, which Message writes ahead of the body. Client codes
 * run from 1 to 33 and server codes from 101 to 122, so the ranges stay apart and a code alone
 * tells which way its message travels. The numbers are the wire contract between both ends:
 * changing or reusing one makes a peer built with the old value take the message for another kind.
 */
namespace Qarn.Sim;

public static partial class Net
{
    // Client to server
    public const byte Hello = 1;
    public const byte Login = 2;
    public const byte Do = 3;
    public const byte Resync = 4;
    public const byte Enter = 5;
    public const byte Leave = 6;
    public const byte Create = 7;
    public const byte LobbyAsk = 8;
    public const byte FriendFind = 9;
    public const byte FriendAsk = 10;
    public const byte FriendAnswer = 11;
    public const byte FriendRemove = 12;
    public const byte Chat = 13;
    public const byte PartyInvite = 14;
    public const byte PartyAnswer = 15;
    public const byte PartyLeave = 16;
    public const byte ProfileAsk = 17;
    public const byte ProfileSet = 18;
    public const byte ChoiceClaim = 19;
    public const byte PortraitRepair = 20;
    public const byte PortraitExchange = 21;
    public const byte PortraitReroll = 22;
    public const byte MusterDraw = 23;
    public const byte Trade = 24;
    public const byte Buy = 25;
    public const byte WalletAsk = 26;
    public const byte ExclusiveRepair = 27;
    public const byte SkinSave = 28;
    public const byte Watch = 29;
    public const byte Restart = 30;
    public const byte LeaderboardAsk = 31;
    public const byte ChapterDone = 32;
    public const byte FormationSave = 33;

    // Server to client
    public const byte Welcome = 101;
    public const byte Refused = 102;
    public const byte Snapshot = 103;
    /// <summary>
    /// FrameMessage builds this one: after the code come the tick, the number of commands and the
    /// commands themselves, in the order of the list.
    /// </summary>
    public const byte Frame = 104;
    public const byte HashCheck = 105;
    public const byte Joined = 106;
    public const byte Notice = 107;
    public const byte Lobby = 108;
    public const byte Entered = 109;
    public const byte FriendFound = 110;
    public const byte ChatLine = 111;
    public const byte PartyInvited = 112;
    public const byte RoomClosed = 113;
    public const byte Left = 114;
    public const byte ProfileInfo = 115;
    public const byte MatchOver = 116;
    public const byte MusterDrawn = 117;
    public const byte Wallet = 118;
    public const byte Bought = 119;
    public const byte SkinsOf = 120;
    public const byte Leaderboard = 121;
    public const byte Formations = 122;
}
