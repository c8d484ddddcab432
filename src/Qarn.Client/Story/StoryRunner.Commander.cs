/*
 * Builds the card on which the player enters a name and picks a hero and a banner, and stores the
 * choices in the profile. ShowCommander lays out the card, the hero and banner frames call Choose,
 * and Choose saves and calls ShowCommander again, so the highlights always come from the saved
 * profile. While commanderScreen is true, OnUpdate runs no story step; Begin clears it and starts
 * the chapter at step 0.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Before the tutorial: who leads the people, as which hero, under which banner. Every choice builds the card again.
public sealed partial class StoryRunner
{
    const int LongestName = Profile.LongestName;
    const float ClassWidth = 190;
    const float ClassHeight = 220;
    const float FaceSize = 156;
    const float BannerWidth = 150;
    const float BannerHeight = 70;
    const float RowSpacing = 16;

    void ShowCommander()
    {
        // On a rebuild the text in the old field wins over the saved name, because Choose does not
        // save the name and picking a hero would otherwise wipe what was typed. This must be read
        // before nameField is replaced below.
        string name = commanderScreen && nameField is { IsDestroyed: false } field ? field.Text : Saved.commander;
        if (name is "" or UnnamedCommander)
            name = NetClient.Instance?.AccountName ?? "";
        commanderScreen = true;
        WorldView.StoryGoal = "Choose your Commander";
        WorldView.StoryProgress = -1;

        var card = ui.Card("Your Commander", "Who leads your people? You can change it later.", []);
        nameField = Gui.Field(card, "Your name", name, LongestName);
        HeroChoices(Row(card, "Classes", ClassHeight));
        BannerChoices(Row(card, "Banners", BannerHeight));
        Gui.Button(Row(card, "Go", Ui.ButtonHeight), "Begin", ButtonStyle.Go, Begin, height: 96);
    }

    static RectNode Row(RectNode card, string name, float height)
    {
        var row = Ui.Rect(card, name);
        Ui.HStack(row, RowSpacing, 0, Align.Center);
        Ui.Size(row, height: height);
        return row;
    }

    void HeroChoices(RectNode row)
    {
        for (int at = 0; at < Heroes.All.Length; at++)
        {
            int hero = Heroes.All[at];
            bool chosen = hero == Saved.commanderHero;
            var frame = Gui.Spawn(chosen ? "ItemFrame_01_Normal_Blue" : "BasicFrame_Rectangle_04_Border_Ivory", row);
            frame.Size = new Vector2(ClassWidth, ClassHeight);
            Ui.Size(frame, ClassWidth, ClassHeight);
            // Portraits are matched by position: entry at of Heroes.All uses entry at of
            // assets.heroes. A hero without a picture still gets a frame that can be pressed.
            if (assets != null && at < assets.heroes.Count && HeroPortrait(hero) is { } face)
            {
                // The face does not catch the pointer, so that a press on it reaches the frame
                // below.
                var image = Ui.Rect(frame, "Face").Add<TextureImage>();
                (image.Texture, image.CatchesPointer) = (face, false);
                image.Pin(Anchors.Top, 0, -14, FaceSize, FaceSize);
            }
            var label = Gui.Text(
                frame,
                Heroes.Get(hero)?.Name ?? "",
                30,
                chosen ? Color.White : GuiPack.Ink,
                Align.Center
            );
            label.OneLine().Pin(Anchors.Bottom, 0, 10, ClassWidth - 16, 40);
            Gui.Pressable(frame, () => Choose(() => Saved.commanderHero = hero));
            if (chosen)
                Tween.Pulse(frame, 0.025f, 1.6f);
        }
    }

    void BannerChoices(RectNode row)
    {
        for (int banner = 0; banner < Banners.Length; banner++)
        {
            // The lambda needs a copy of its own: the loop variable is shared by the whole loop,
            // and every press would save its final value, Banners.Length.
            int chosen = banner;
            bool picked = banner == Saved.banner;
            var panel = Ui.Panel(row, Banners[banner], name: "Banner " + BannerNames[banner]);
            Ui.Size(panel, BannerWidth, BannerHeight);
            var label = Gui.Text(
                panel,
                BannerNames[banner],
                picked ? 32 : 26,
                Color.White,
                Align.Center,
                outline: true
            );
            Ui.Fill(label.OneLine());
            Gui.Pressable(panel.Rect, () => Choose(() => Saved.banner = chosen));
            if (picked)
                Tween.Pulse(panel.Rect, 0.04f, 1.4f);
        }
    }

    void Choose(Action choice)
    {
        choice();
        Saved.Save();
        ShowCommander();
    }

    void Begin()
    {
        // Spaces alone count as no name: "  " is saved as UnnamedCommander, and " Ann " as "Ann".
        string typed = nameField?.Text.Trim() ?? "";
        Saved.commander = typed == "" ? UnnamedCommander : typed;
        Saved.Save();
        commanderScreen = false;
        ui.Clear();
        // With no world set, the runner idles until the loaded scene has one, and only then enters
        // step 0.
        WorldSession.World = null;
        Go(0);
        Scene.Load(GameScenes.World);
    }
}
