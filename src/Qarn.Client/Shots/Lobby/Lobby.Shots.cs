/*
 * Leads the lobby through its pages and popups and saves a picture at each stop. Shots is the
 * entry: it logs in if an account is named, shoots the first pages, adds SignedInShots only if the
 * client has reached the lobby state, and then SocialShots either way. They share the lobby's own
 * fields, such as pageIndex, and leave waiting and saving to ShotAfter. The run closes with
 * Shots.End, except that "-watchtest" leaves early and "-lobbycreate" hands the ending to
 * EnteredShot, which lives on outside the lobby.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// "-lobbytest [account]": every page and popup of the lobby in turn, signed in when an account is named.
public sealed partial class Lobby
{
    const string LobbyFriendSwitch = "-lobbyfriend";

    /// <summary>The lobby's screenshot run, started as the lobby first opens.</summary>
    public IEnumerable<Wait> Shots()
    {
        // Only plain digits count: "42" gives 42, while "-5", " 5" or a missing value gives 0,
        // which SocialShots takes as no friend.
        int friend = FriendOfRun();
        yield return Wait.Seconds(2);
        // Logs in only when an account is named and the client is waiting for a login. The status
        // is checked again before the signed-in pages, so a login that has not come through by
        // then only leaves those out.
        if (Profile.LobbyTest is { } account && Net is { Status: NetClient.State.NeedLogin } net)
        {
            net.Login(account, OnlineGate.TestPassword);
            yield return Wait.Seconds(3);
        }
        Log.Info($"[Qarn] lobby test: {Net?.Status} uid {Net?.Uid}");
        // The watch test shares only the login with this run: it asks to watch and leaves without
        // a picture.
        if (Switches.Has("-watchtest"))
        {
            Log.Info($"[Qarn] watch test: teacher {Net?.Teacher}");
            Net?.Watch(0);
            yield break;
        }
        pageIndex = 0;
        // Built without animation, so that the picture does not catch a page on its way in.
        Build(animate: false);
        yield return ShotAfter(1.5f, "");
        Turn(1);
        yield return ShotAfter(1.5f, "-classic");
        SetView(false);
        yield return ShotAfter(1.2f, "-grid");
        // Switches back from the grid, so that the pages after it are shot in the other view.
        SetView(true);
        if (Net is { Status: NetClient.State.Lobby } signedIn)
        {
            foreach (var step in SignedInShots(signedIn))
                yield return step;
        }
        foreach (var step in SocialShots(friend))
            yield return step;
    }

    /// <summary>What a signed-in player meets: the profile and the wardrobe, a match's result, and the collection.</summary>
    IEnumerable<Wait> SignedInShots(NetClient net)
    {
        foreach (var step in ProfileAndWardrobeShots())
            yield return step;
        CloseDetail();
        Log.Info("[Qarn] lobby test profile: " + net.Mine?.Name + " wears " + net.Mine?.Avatar);
        ShowResult(FixtureResult(net));
        yield return ShotAfter(1, "-result");
        ShowChoice();
        yield return ShotAfter(1, "-choice");
        foreach (var step in CollectionShots())
            yield return step;
        CloseDetail();
    }

    /// <summary>
    /// Makes up a match result, so that the popup can be shown without playing. Only the player's
    /// UID and account name come from the connection.
    /// </summary>
    static MatchResult FixtureResult(NetClient net)
    {
        var result = new MatchResult
        {
            RoomName = "Saturday's Quick Match",
            Mode = MatchModes.Quick,
            MyUid = net.Uid,
        };
        // csharpier-ignore
        (int Rank, int Uid, string Name, int Tiles, int Team, int Hero, int Weapon, int Choice, bool Counted)[] rows =
        [
            (1, net.Uid, net.AccountName,     41, 1, 6, 6, 1, true),
            (1, 1,       "Marshal Wren",      33, 1, 6, 6, 1, true),
            (2, 2,       "Iron Tova",         52, 0, 5, 5, 0, true),
            (3, 3,       "Commander 4410023", 12, 0, 4, 4, 0, true),
            (4, 4,       "Old Brannoc",        3, 0, 0, 0, 0, false),
        ];
        // The rows cover the cases the popup has to show: two players of one team sharing rank 1,
        // single places after them, and a last row that is not counted.
        foreach (var row in rows)
        {
            result.Rows.Add(
                new MatchResult.Row
                {
                    Rank = row.Rank,
                    Uid = row.Uid,
                    Name = row.Name,
                    Tiles = row.Tiles,
                    Team = row.Team,
                    Hero = row.Hero,
                    Weapon = row.Weapon,
                    Choice = row.Choice,
                    Counted = row.Counted,
                }
            );
        }
        result.Gains.AddRange([(0, 1101, 2), (0, 1302, 1), (0, 1401, 3), (1, 3306, 2), (1, 3104, 1), (1, 3405, 3)]);
        return result;
    }

    /// <summary>
    /// Without a friend's UID (0) the friends, chat and quick match pictures are left out, while
    /// the leaderboard and the add tab are still shot.
    /// </summary>
    IEnumerable<Wait> SocialShots(int friend)
    {
        if (friend >= 1 && Net is { } net)
        {
            // The request goes out before the drawer opens, and the two seconds give the answer
            // time to arrive and be shown.
            net.AskFriend(friend);
            yield return Wait.Seconds(2);
            OpenFriends(FriendsTab.Friends);
            yield return ShotAfter(1, "-friends");
            Net?.InviteToParty(friend);
            yield return Wait.Seconds(2);
            Net?.Say(friend, "Shall we start a Quick Match?");
            yield return Wait.Seconds(2);
            OpenChat(friend);
            yield return ShotAfter(1, "-chat");
            CloseDrawer();
            pageIndex = 3;
            Build(animate: false);
            yield return ShotAfter(1.5f, "-quick");
        }
        ShowLeaderboard();
        yield return ShotAfter(2.5f, "-leaderboard");
        CloseDetail();
        yield return Wait.Seconds(0.5f);
        OpenFriends(FriendsTab.Add);
        // The field is looked for only after the Add tab has been opened. Without a friend it
        // stays as it is, and the picture shows the tab with no search made.
        if (uidField is { } field && friend >= 1)
        {
            field.Text = friend.ToString(CultureInfo.InvariantCulture);
            Search();
        }
        yield return ShotAfter(1.5f, "-add");
        CloseDrawer();
        // The create path breaks off before Shots.End, because EnteredShot still has a picture to
        // take and quits the game itself.
        if (Switches.Has("-lobbycreate") && Net != null)
        {
            foreach (var step in CreateShots())
                yield return step;
            yield break;
        }
        // Written with Client in front because inside this class the bare name Shots means the
        // method.
        Client.Shots.End("lobby test done");
    }

    IEnumerable<Wait> CreateShots()
    {
        // Serves both as the page's index and as the index into Modes, so the two orders have to
        // agree.
        const int Mini = 4;
        pageIndex = Mini;
        Build(animate: false);
        yield return Wait.Seconds(1);
        ShowCreate(Modes[Mini]);
        yield return ShotAfter(1, "-create");
        CloseDetail();
        // Entering the room can take the lobby away and its run with it, so the last picture is
        // left to a node that is kept across scenes. It has to exist before Create is sent.
        new Node("Lobby test shot") { KeepAcrossScenes = true }.Add<EnteredShot>();
        Net?.Create(MatchModes.Mini, true, "Lobby test room");
    }

    /// <summary>The friend's UID after "-lobbyfriend", or 0.</summary>
    static int FriendOfRun() =>
        int.TryParse(Switches.Value(LobbyFriendSwitch), NumberStyles.None, CultureInfo.InvariantCulture, out int uid)
            ? uid
            : 0;

    /// <summary>Waits, saves "shot-lobby" and the name, and lets two frames pass.</summary>
    static Wait ShotAfter(float seconds, string name)
    {
        // Wraps the steps in a single wait, so that callers yield it once instead of looping.
        // Nothing is saved unless the returned wait is yielded.
        return Wait.For(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            Client.Shots.Capture("lobby" + name);
            Log.Info("[Qarn] lobby shot" + name);
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }

    /// <summary>Shoots whatever the new room shows a while after it was asked for, and quits.</summary>
    public sealed class EnteredShot : Component
    {
        protected override void OnStart() => this.Run(Steps());

        IEnumerable<Wait> Steps()
        {
            // Counts real seconds, so the game's own time scale does not stretch or shorten the
            // time allowed for entering the room.
            yield return Wait.RealSeconds(20);
            Client.Shots.Capture("lobby-entered");
            var net = NetClient.Instance;
            Log.Info(
                $"[Qarn] lobby test entered: room {net?.RoomId} {net?.RoomName}, player {WorldSession.Me}, online {WorldSession.Online}, status {net?.Status}"
            );
            // Leaves a moment between the capture and the quit, so that the picture can be
            // finished.
            yield return Wait.RealSeconds(1);
            App.Quit();
        }
    }
}
