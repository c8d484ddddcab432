using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>What players typed as their names stands on the world screen as typed, in any language.</summary>
public sealed class PlayerNamesTests : SheetTest
{
    public PlayerNamesTests()
    {
        var neighbour = World.Players[1];
        // A word of the Chinese table, which a name must never be read as.
        (neighbour.Name, neighbour.Bot) = ("Wood", false);
        neighbour.Team = World.Players[0].Team + 1;
    }

    string[] Shown => [.. User.Shown<Label>().Select(label => Markup.Strip(label.ShownText))];

    [Fact]
    public void ANeighbourNamedLikeAWordOfTheGameKeepsTheNameInChineseWhileTheUnnamedPlayerReadsAsYou()
    {
        var link = new RecordingLink();
        NetClient.MakeLink = () => link;
        var net = OnlineStandIn.Seat();
        net.Receive(Net.Compose(Net.Entered, 12, MatchModes.Mini, 0, 0L, 0L, "Wood", false));
        Lang.Set(Lang.Chinese);
        try
        {
            View.OpenTile(World.Players[1].Capital);
            Host.Advance(1.5f);
            Assert.Contains(Shown, text => text.Contains("Wood的都城"));
            Assert.Contains(Shown, text => text.Contains("归Wood所有"));

            View.OpenSheet(WorldView.SheetKind.More);
            Host.Advance(1.5f);
            string land = Assert.Single(Shown, text => text.StartsWith("持有领土", StringComparison.Ordinal));
            Assert.Contains($"你 {World.Players[0].Tiles}", land);
            Assert.Contains($"Wood {World.Players[1].Tiles}", land);
            Assert.Contains(Shown, text => text.StartsWith("Wood · ", StringComparison.Ordinal));
            Assert.DoesNotContain($"木材 {World.Players[1].Tiles}", land);
        }
        finally
        {
            Lang.Set(Lang.English);
        }
    }

    [Fact]
    public void AFullPartyOfAlliesIsCalledSoOnTheLandLineInEitherLanguageAndKeepsItsNames()
    {
        // A match seats a party of five on one side; a realm of another party follows them.
        foreach (string name in (string[])["Cy", "Dee", "Eve", "Fay"])
            World.Join(name, 0, 0);
        foreach (var player in World.Players)
            player.Team = player.Name == "Fay" ? 4 : 3;
        var link = new RecordingLink();
        NetClient.MakeLink = () => link;
        OnlineStandIn.Seat().Receive(Net.Compose(Net.Entered, 12, MatchModes.Mini, 0, 0L, 0L, "Wood", false));
        string Land(string you, string ally) =>
            string.Join(
                "   ",
                World.Players.Select(p =>
                    $"{(p.Id == 0 ? you : p.Name)}{(p.Team == 3 && p.Id != 0 ? ally : " ")}{p.Tiles}"
                )
            );

        View.OpenSheet(WorldView.SheetKind.More);
        Host.Advance(1.5f);
        Assert.Contains("Land held: " + Land("You", " (ally) "), Shown);

        Lang.Set(Lang.Chinese);
        try
        {
            View.OpenSheet(WorldView.SheetKind.More);
            Host.Advance(1.5f);
            Assert.Contains("持有领土：" + Land("你", "（盟友）"), Shown);
            // Nothing else on the sheet stays English but the names, the keys' own and the developers' readout.
            string[] kept = ["Wood", "Cy", "Dee", "Eve", "Fay", "English", "WASD", "Tab", "Enter"];
            Assert.DoesNotContain(
                EnglishLeft.On(User, [], kept),
                text => !text.StartsWith("帧率", StringComparison.Ordinal)
            );
        }
        finally
        {
            Lang.Set(Lang.English);
        }
    }
}
