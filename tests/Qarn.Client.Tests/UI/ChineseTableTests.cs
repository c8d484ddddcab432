/*
 * Checks the shipped Chinese table in two ways. Some tests read its raw lines through Entries and
 * check their form, placeholders, tags, terms and glyphs. The others collect texts that the game
 * shows, pass them through Lang.T and take any Latin word left over as a sign of a missing
 * translation. The language is static state, so the constructor switches it to Chinese before each
 * case and Dispose switches it back. Most checks gather the offending lines before they assert, so
 * one failure lists them together.
 */
using System.Text.RegularExpressions;
using Qarn.Engine.Assets;
using SkiaSharp;

namespace Qarn.Client.Tests;

/// <summary>The Chinese table that the game ships, as it is read from the content folder.</summary>
public partial class ChineseTableTests : ClientTest
{
    /// <summary>
    /// Matches a numbered slot such as {0} or {12} and nothing else in braces. Its matches are
    /// compared between the languages, and it is also cut out of a template to measure the fixed
    /// text.
    /// </summary>
    [GeneratedRegex(@"\{[0-9]+\}")]
    private static partial Regex Placeholder { get; }

    // Braces that are no placeholder: a format specifier, a name, a stray brace.
    [GeneratedRegex(@"\{(?![0-9]+\})|(?<!\{[0-9]+)\}")]
    private static partial Regex OtherBrace { get; }

    /// <summary>
    /// Matches a whole opening or closing tag with its attributes, so a comparison of tags covers
    /// the colour value too: &lt;color=#C83A3A&gt; and &lt;color=#2E8B2E&gt; count as different.
    /// The word boundary keeps a longer name that merely begins with b or i from matching.
    /// </summary>
    [GeneratedRegex(@"</?(?:b|i|color|size)\b[^>]*>")]
    private static partial Regex Tag { get; }

    /// <summary>
    /// A missing resource becomes an empty table here, which then fails the count of entries rather
    /// than the type's initialisation.
    /// </summary>
    static readonly string Table = Resources.Text("Lang/zh") ?? "";

    /// <summary>
    /// Lines are numbered before blank ones and # comments are dropped, so a reported number is the
    /// line in the file. A line must split into exactly two parts at its tabs. With no tab or with
    /// two, the whole line is given as English with empty Chinese, which the test of the line
    /// format then rejects.
    /// </summary>
    static IEnumerable<(int Line, string English, string Chinese)> Entries() =>
        Table
            .Split('\n')
            .Select((text, index) => (Line: index + 1, Text: text.TrimEnd('\r')))
            .Where(line => line.Text.Length > 0 && !line.Text.StartsWith('#'))
            .Select(line =>
                line.Text.Split('\t') is [var english, var chinese]
                    ? (line.Line, english, chinese)
                    : (line.Line, line.Text, "")
            );

    public ChineseTableTests() => Lang.Set(Lang.Chinese);

    /// <summary>
    /// The language outlives this instance, so it is put back before the base class tears down;
    /// otherwise a later test that compares English captions would run in Chinese.
    /// </summary>
    public override void Dispose()
    {
        Lang.Set(Lang.English);
        GC.SuppressFinalize(this);
        base.Dispose();
    }

    [Fact]
    public void EveryLineIsOneEnglishTextAndItsChinese()
    {
        var entries = Entries().ToList();
        // Without this floor an empty or cut-off table would pass the checks below, since they
        // only look for bad entries.
        Assert.True(entries.Count > 1000, $"only {entries.Count} entries");
        Assert.Empty(
            entries.Where(entry => entry.English.Trim() == "" || entry.Chinese.Trim() == "").Select(entry => entry.Line)
        );
        // Spaces round the Chinese are allowed only where the English has them at an end too.
        // Stray ones would show up in the middle of a line put together from several pieces.
        Assert.Empty(
            entries
                .Where(entry => entry.Chinese != entry.Chinese.Trim() && entry.English == entry.English.Trim())
                .Select(entry => entry.Line)
        );
        // The English text is the key, so it may occur once. The test of plurals builds a
        // dictionary from the same entries, and that throws on a duplicate.
        Assert.Empty(entries.GroupBy(entry => entry.English).Where(same => same.Count() > 1).Select(same => same.Key));
    }

    /// <summary>Terms that the lobby, the staff's tools and the world's lines all use, each with its one rendering.</summary>
    [Theory]
    [InlineData(@"\bBronze Tall(?:y|ies)\b", "青铜筹")]
    [InlineData(@"\bskins\b", "装扮")]
    [InlineData(@"\bmuster\b", "征召")]
    [InlineData(@"\bhalcoins?\b", "哈尔币")]
    [InlineData(@"\bbandits?\b", "盗匪")]
    [InlineData(@"\bcastle doors?\b", "城门")]
    public void ATermReadsOneWayInEveryLineThatHasIt(string term, string chinese) =>
        Assert.Empty(
            Entries()
                .Where(entry => Regex.IsMatch(entry.English, term, RegexOptions.IgnoreCase))
                .Where(entry => !entry.Chinese.Contains(chinese, StringComparison.Ordinal))
                .Select(entry => $"{entry.Line}: {entry.English}\t{entry.Chinese}")
        );

    /// <summary>Chinese counts with no plural: one of a thing reads as many do, as short on a card's line.</summary>
    [Fact]
    public void ACountOfOneReadsInChineseAsACountOfMany()
    {
        // Lookup by the English text; ToDictionary throws if two lines share one.
        var chinese = Entries().ToDictionary(entry => entry.English, entry => entry.Chinese);
        // Pairs are found by adding an "s" to the whole key: "{0} player" pairs with "{0}
        // players". A plural formed in another way, or inside the line, is not looked at.
        var pairs = chinese
            .Keys.Where(english => english.StartsWith("{0} ") && chinese.ContainsKey(english + "s"))
            .ToList();
        // One pair known to exist shows that the search still finds something, so that the
        // comparison after it cannot pass on an empty list.
        Assert.Contains("{0} player", pairs);
        Assert.Empty(pairs.Where(one => chinese[one] != chinese[one + "s"]).Select(one => $"{one}: {chinese[one]}"));
    }

    [Fact]
    public void TemplatesKeepTheirPlaceholdersAndEveryTextItsTags()
    {
        foreach (var (line, english, chinese) in Entries())
        {
            // Both sides are checked, as {0:0.0}, {name} or a lone brace would slip past the
            // comparison of placeholders, which sees numbered slots only.
            Assert.False(
                OtherBrace.IsMatch(english) || OtherBrace.IsMatch(chinese),
                $"line {line}: a brace that is no placeholder"
            );
            Assert.True(Same(Placeholder, english, chinese), $"line {line}: placeholders differ");
            // Tags are compared whole, so the Chinese must repeat each colour and size exactly,
            // and close as many tags as the English does.
            Assert.True(Same(Tag, english, chinese), $"line {line}: tags differ");
            // The loader skips a template with so little fixed text, as it would fit nearly anything, unless that
            // text is one short word that starts it.
            string fixedText = Placeholder.Replace(english, "").Trim();
            // Only texts with {0} are held to this. "{0} XP" fails, since its two letters do not
            // start the text; "At {0}" passes, as a short word followed by a space; "{0}" alone
            // fails, because nothing is left and the text does not start with a space. Three
            // characters of fixed text are enough anywhere, and punctuation and tags count towards
            // them.
            Assert.False(
                english.Contains("{0}")
                    && fixedText.Length < 3
                    && !(fixedText.All(char.IsLetter) && english.StartsWith(fixedText + " ")),
                $"line {line}: a template that is never used"
            );
        }

        // Sorting makes this a comparison of what occurs and how often, not of order. Chinese may
        // turn "{0} of {1}" into "{1} ... {0}", but it may not drop a slot or use one twice where
        // the English has it once.
        static bool Same(Regex pattern, string english, string chinese) =>
            pattern
                .Matches(english)
                .Select(found => found.Value)
                .Order()
                .SequenceEqual(pattern.Matches(chinese).Select(found => found.Value).Order());
    }

    [Fact]
    public void TheChineseFontHasEveryCharacterOfTheTable()
    {
        // The font is read from the content folder itself, so a system font cannot stand in for a
        // glyph that the shipped file lacks.
        using var face = SKTypeface.FromFile(Path.Combine(Resources.Folder, "Fonts", "NotoSansSC-Qarn.ttf"));
        using var font = new SKFont(face);
        // Printable ASCII, up to the tilde, is left out of the check. The characters that remain
        // are joined into one string, so a failure shows exactly which ones the font needs.
        string missing = new([
            .. Entries()
                .SelectMany(entry => entry.Chinese)
                .Distinct()
                .Where(sign => sign > '~' && !font.ContainsGlyph(sign)),
        ]);
        Assert.Equal("", missing);
    }

    /// <summary>Every text that the chapters show, with the commander's name and class filled in as the runner does.</summary>
    static IEnumerable<string> StoryTexts()
    {
        // Chapters are counted from 1 up to LastChapter, so a new chapter is covered once that
        // constant is raised. A chapter that cannot be parsed stops the test with an exception.
        for (int chapter = 1; chapter <= StoryRunner.LastChapter; chapter++)
        {
            var data = StoryRunner.Parse($"chapter{chapter}", Resources.Text($"Story/chapter{chapter}"))!;
            yield return data.title!;
            foreach (var step in data.steps!)
            {
                // Any of these may be null in a step. A button's entry holds its caption before
                // the first bar, and only that part is a text to translate.
                string?[] texts =
                [
                    step.say,
                    step.goal,
                    step.title,
                    step.card,
                    StoryRunner.SpeakerName(step.speaker),
                    .. (step.buttons ?? []).Select(button => button.Split('|')[0]),
                ];
                foreach (string? text in texts)
                {
                    // The names are filled in before translation, since Lang.T is given the
                    // finished sentence. Null and empty texts are dropped here.
                    if (StoryRunner.Text(text) is { Length: > 0 } shown)
                        yield return shown;
                }
            }
        }
    }

    [Fact]
    public void EveryTextOfTheStoryReadsInChinese()
    {
        // The name and class must be set before the texts are enumerated, as StoryTexts is lazy
        // and reads them while it runs.
        Profile.Current.commander = "Ada";
        Profile.Current.commanderHero = Qarn.Sim.Heroes.Ranger;
        // Tags go first, as "color" would count as a Latin word, and then the commander's name,
        // which stays "Ada" in Chinese. Two Latin letters in a row in what remains mean that the
        // text, or a part of it, was not translated.
        string[] english =
        [
            .. StoryTexts()
                .Distinct()
                .Where(text => LatinWords.IsMatch(Tag.Replace(Lang.T(text), "").Replace("Ada", ""))),
        ];
        Assert.True(english.Length == 0, string.Join("\n", english));
    }

    /// <summary>The names that a battle floats over its heroes: their own, their skills' and their level-ups.</summary>
    static IEnumerable<string> BattleCaptions()
    {
        // Kinds are simply tried from 0 to 9999. Those without an active skill give null and are
        // skipped, so the kinds need not be listed here, but one numbered 10000 or above would be
        // missed.
        const int AnyKind = 10000;
        foreach (var skill in Qarn.Sim.HeroKit.Skills)
            yield return skill.Name;
        foreach (var portrait in Qarn.Sim.HeroKit.Portraits)
        {
            yield return portrait.Name;
            yield return portrait.SignatureName;
        }
        foreach (int kind in Enumerable.Range(0, AnyKind))
        {
            if (Qarn.Sim.JobSkills.Active(kind) is { } active)
                yield return active;
        }
        // The two level-up captions are written out by hand, so a change to their wording in the
        // battle has to be repeated here.
        yield return "Level 4!";
        yield return "Level up!";
    }

    [Fact]
    public void EveryNameOverABattleReadsInChinese()
    {
        string[] english = [.. BattleCaptions().Where(name => LatinWords.IsMatch(Lang.T(name)))];
        Assert.True(english.Length == 0, string.Join("\n", english));
    }

    /// <summary>Monsters guard designed plots from the first minutes on; their names show under each defender.</summary>
    [Fact]
    public void EveryMonsterNameReadsInChinese()
    {
        // The name on show comes first and the unit's own name is the fallback, so the text tested
        // is the one that would need a translation.
        string[] english =
        [
            .. Qarn
                .Sim.Monsters.All.Select(unit => SoldierLooks.DisplayName(unit) ?? unit.Name)
                .Where(name => LatinWords.IsMatch(Lang.T(name))),
        ];
        Assert.True(english.Length == 0, string.Join("\n", english));
    }

    [Fact]
    public void EveryWeatherNoteReadsInChinese()
    {
        // The effects and the remark are joined before translation, with two spaces between them,
        // because Lang.T has to cope with the whole note and not just its halves.
        string[] english =
        [
            .. Enum.GetValues<Qarn.Sim.WeatherLevel>()
                .Select(level =>
                    Lang.T(Qarn.Sim.Battle.Effects(level) + "  (a battle here changes as the weather moves)")
                )
                .Where(note => LatinWords.IsMatch(note)),
        ];
        Assert.True(english.Length == 0, string.Join("\n", english));
    }

    /// <summary>The lines of the capital's strip and era box, as the realm card and the capital's window draw them.</summary>
    [Fact]
    public void EveryLineOfTheCapitalsStripAndEraReadsInChinese()
    {
        var world = TestWorlds.Small();
        var realm = world.RealmOf(0)!;
        // The same line comes up at many levels and eras; the set keeps each offender once and in
        // a steady order.
        var english = new SortedSet<string>();
        // Walks each era, before and after the launch, at each hall level, because the wording
        // depends on all three. The realm is changed directly, without ticks, and the figures are
        // taken again after each change.
        for (int era = 1; era <= Qarn.Sim.World.Eras; era++)
        {
            foreach (bool launched in new[] { false, true })
            {
                for (int level = 1; level <= Qarn.Sim.World.HallTop; level++)
                {
                    (realm.HallLevel, realm.Era, realm.Launched) = (level, era, launched);
                    var figures = RealmFigures.Of(world, 0)!;
                    string[] lines =
                    [
                        figures.NextLevelLine(Pk.Orange),
                        figures.GoingUpLine,
                        figures.TopLevelLine,
                        figures.EraReadyLine,
                        RealmFigures.ShipHasLeft,
                        figures.EraTitle,
                        figures.GreatWorkLine,
                        .. figures.EraChecklist().Select(goal => goal.Goal),
                    ];
                    // The English line is kept for the report, while the check is made on its
                    // translation without tags.
                    english.UnionWith(lines.Where(line => LatinWords.IsMatch(Bare(Lang.T(line)))));
                }
            }
        }
        Assert.True(english.Count == 0, string.Join("\n", english));

        // "Lv." is left standing in the Chinese on purpose, as in "Lv.3", so it is removed before
        // the search for Latin words.
        static string Bare(string text) => Tag.Replace(text, "").Replace("Lv.", "");
    }

    /// <summary>The news of a camp's life as the world writes it: landing, raid, strike, and the camp broken.</summary>
    [Theory]
    [InlineData(Qarn.Sim.ThreatCamp.Pirates)]
    [InlineData(Qarn.Sim.ThreatCamp.Robbers)]
    public void ThreatNewsReadsInChinese(int kind)
    {
        // Works on a shipped map, where it looks for a player whose land suits the asked kind of
        // camp.
        var world = TestWorlds.Shipped();
        // Not every realm has a shore for pirates: take the first one that gets the asked kind.
        var (camp, first) = (world.Spawn(0, kind)!, 0);
        // The tuple is evaluated from left to right, so the count of reports is read before Spawn
        // adds its own. That makes first the index of the landing news of the camp finally kept,
        // and news of camps of the wrong kind is skipped.
        for (int player = 1; camp.Kind != kind; player++)
            (first, camp) = (world.Reports.Count, world.Spawn(player, kind)!);
        world.SendRaid(camp);
        var (raid, plot) = (camp.Raid!, camp.RaidTarget);
        // The plot is struck once with 2 people in the realm and once with 20, to draw out the
        // news for a small and a larger population. The raid is put back on the plot before each
        // strike.
        foreach (int people in new[] { 2, 20 })
        {
            world.RealmOf(camp.Target)!.Population = people;
            raid.Cell = plot;
            world.Strike(camp, raid);
        }
        // With the raid standing on its own camp's cell, the same call tells of its return instead
        // of a hit on the plot.
        raid.Cell = camp.Cell;
        world.Strike(camp, raid);
        // No tick has run, so the reports hold every piece of news since the landing.
        List<string> news = [.. world.Reports.Skip(first).Select(report => report.Text), world.Free(camp, 0)];

        // The Tap suffix is added because the news is shown with it, and the translation has to
        // work with it attached.
        string[] english =
        [
            .. news.Select(text => Lang.T(text + "  <color=#FFD84A>Tap</color>"))
                .Where(text => LatinWords.IsMatch(Tag.Replace(text, ""))),
        ];
        // Five reports and the text that Free returns. The count fails if a step writes no news,
        // which would otherwise go unnoticed.
        Assert.Equal(6, news.Count);
        Assert.True(english.Length == 0, string.Join("\n", english));
    }

    /// <summary>
    /// The hint goes through the table, but the label that holds the player's typing is marked
    /// verbatim, so a name or password that happens to equal an entry is shown as typed.
    /// </summary>
    [Fact]
    public void AFieldsHintIsTranslatedAndWhatIsTypedIsNot()
    {
        var field = Gui.Field(Ui.Canvas("Login", 1), "Password", null, 20);
        Host.Step();
        Assert.Equal("密码", field.Hint!.ShownText);
        Assert.True(field.Label.Verbatim);
    }

    /// <summary>
    /// Two letters in a row are needed, so a lone unit such as the "s" in "12 s" passes, while "XP"
    /// or "Lv" is caught unless the caller removes it first.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWords { get; }

    /// <summary>
    /// Runs finished texts through Lang.T, so the rows cover more than direct entries: numbers and
    /// names put into templates, terms translated inside them, parts joined by dots, capitals, tags
    /// and several lines. "Bring wood, stone and the king" must come back unchanged: a list with an
    /// unknown part is not translated by halves. Spacing is compared exactly, and it differs
    /// between rows, so a change to the splitting or to a template can break rows that look
    /// unrelated.
    /// </summary>
    [Theory]
    [InlineData("Upgrade", "升级")]
    [InlineData("Village Hall", "议事厅")]
    [InlineData("Barracks Lv.3 is ready.", "兵营 Lv.3 已完工。")]
    [InlineData("needs 40 more wood", "还差 40 木材")]
    [InlineData("Truce 4:35", "休战 4:35")]
    [InlineData("Farmland  Lv.1", "耕地  Lv.1")]
    [InlineData("To Farmland  Lv.1  (203, 215)", "前往耕地  Lv.1  (203, 215)")]
    [InlineData("<color=#C83A3A>Can't: must stand on farmland</color>", "<color=#C83A3A>不行：必须建在耕地上</color>")]
    [InlineData("Goal done: Build a Farm!", "目标完成：建造农田！")]
    [InlineData("1 blueprint slot, 1 weapon slot a unit", "1 个图纸槽，每名兵士 1 个武器槽")]
    [InlineData("1 recruit order", "1 个招募订单")]
    [InlineData("no fight  ·  1 step, 12 s", "无需战斗 · 1 步，12 s")]
    [InlineData("Send scout: 28 gold · 60 s", "派斥候：28 金币 · 60 s")]
    [InlineData("Wood  ·  Stone", "木材 · 石料")]
    [InlineData("WHO MARCHES?", "谁出征？")]
    [InlineData("UP", "向上")]
    [InlineData("DOWN", "向下")]
    [InlineData("A Homes zone would give it +10%.", "划为住所区可 +10%。")]
    [InlineData("An Industry zone would give it +10%.", "划为产业区可 +10%。")]
    [InlineData("Make it an Iron Quarry", "改建为铁矿坑")]
    [InlineData(
        "<b>Wounded</b> 7/50  ·  <b>heal queue</b> 2/10  ·  of the fallen, recruits come back 40%, job units 80-95% (higher levels more), a heavy wound a level less",
        "<b>伤员</b> 7/50 · <b>治疗队列</b> 2/10 · 阵亡者中，新兵可救回 40%，职业兵士可救回 80-95%（等级越高越多），重伤降一级"
    )]
    [InlineData(
        "Pyromancer Lv.5  (heavy wound)  ·  60 food, 30 gold, 70 s",
        "烈焰法师 Lv.5（重伤） · 60 食物，30 金币，70 秒"
    )]
    [InlineData("Knight Lv.0  ->  Army 1  ·  waiting", "骑士 Lv.0  ->  军队 1 · 等待中")]
    [InlineData(
        "<b>305</b> HP (265 bare)\n<b>19</b> attack (6 bare)\nreach 1  ·  speed 80\nhealth 100%\non foot (can ride)",
        "<b>305</b> 生命（不计装备 265）\n<b>19</b> 攻击（不计装备 6）\n射程 1 · 速度 80\n健康 100%\n步行（可骑乘）"
    )]
    [InlineData("Your building  ·  forest at (203, 216)", "你的建筑 · 位于（203, 216）的森林")]
    [InlineData(
        "<color=#2F6FD0>Your building</color>  ·  forest at (203, 216)",
        "<color=#2F6FD0>你的建筑</color> · 位于（203, 216）的森林"
    )]
    [InlineData("1 Barn  ·  5 Houses  ·  1 Saw Mill", "1 马场 · 5 民居 · 1 锯木厂")]
    [InlineData("Leather Cap ×4", "皮帽 ×4")]
    [InlineData(
        "Equip weapons  ·  10 units on your own land  ·  empty: 10 Weapon 1, Weapon 2 opens at Blacksmith Lv.8",
        "装备武器 · 10 名兵士在自己的领土上 · 空：10 个武器 1，武器 2 于铁匠铺 Lv.8 开放"
    )]
    [InlineData("3 Emerald Iron Sword put on", "已装上 3 件翡翠铁剑")]
    [InlineData("none of them is in the queue", "他们都不在队列中")]
    [InlineData("Can't: it has 30 XP: give it a job", "不行：它已有 30 经验：给它一个职业")]
    [InlineData("2 of 5 in the queue", "队列中第 2 / 5")]
    [InlineData("Can't: a second merge opens at Blacksmith level 14", "不行：第二次合并于铁匠铺 14 级开放")]
    [InlineData("Can't: it carries that already", "不行：它已经带着那件了")]
    [InlineData("Lifesteal +1.8%", "吸血 +1.8%")]
    [InlineData(
        "needs <b><color=#2E8B2E>170 villagers</color></b> (1721)",
        "需要 <b><color=#2E8B2E>170 名村民</color></b>（1721）"
    )]
    [InlineData("<b>planks ×0.35, wood ×0.2</b>", "<b>木板 ×0.35、木材 ×0.2</b>")]
    [InlineData(
        "<color=#8B5C45>HP</color>  83 / 105  (79%)\n<color=#8B5C45>Attack</color>  9    <color=#8B5C45>Reach</color>  4\n<color=#8B5C45>Weapon</color>  Ranger (the line's own)",
        "<color=#8B5C45>生命</color>  83 / 105  (79%)\n<color=#8B5C45>进攻</color>  9    <color=#8B5C45>射程</color>  4\n<color=#8B5C45>武器</color>  游侠（本系自带）"
    )]
    [InlineData(
        "Robbers have made camp in the forest at (162, 177)! They will raid your land.  <color=#FFD84A>Tap</color>",
        "强盗在（162, 177）的森林里扎了营！他们会来袭扰你的领土。  <color=#FFD84A>点击</color>"
    )]
    [InlineData("forge 12 wood, 6 stone, 10 gold, 7 s", "锻造需 12 木材、6 石料、10 金币、7 s")]
    [InlineData("Bring wood, stone and the king", "Bring wood, stone and the king")]
    [InlineData("600 / 1,300 XP", "600 / 1,300 经验")]
    [InlineData("<b>Shrine 1</b>  ·  Lv.3", "<b>神祠 1</b>  ·  Lv.3")]
    [InlineData(
        "Cloudy: nothing changes  (a battle here changes as the weather moves)",
        "多云：无影响（此地战斗会随天气变化）"
    )]
    [InlineData(
        "Another lord's land: you can't see inside.  4 troops stand here.",
        "其他领主的领土：看不到里面。这里驻有 4 支部队。"
    )]
    [InlineData("Restudy Leather Cap 4/8  92 s  ×", "重修皮帽 4/8  92 s  ×")]
    [InlineData("A builder starts at once: ready in 0:15.", "一名工匠立刻开工：0:15 后完工。")]
    [InlineData(
        "<b>305</b> HP (265 bare)\n<b>19</b> attack (6 bare)",
        "<b>305</b> 生命（不计装备 265）\n<b>19</b> 攻击（不计装备 6）"
    )]
    [InlineData(
        "Ada took the capital of Baron Vorn; Baron Vorn starts again elsewhere  <color=#FFD84A>Tap</color>",
        "Ada攻下了沃恩男爵的都城；沃恩男爵在别处重新开始  <color=#FFD84A>点击</color>"
    )]
    [InlineData(
        "Your people have left their old valley, Ada.\nYou lead them, a brave Barbarian, with two loyal fighters at your side and a dream: a village of their own.\nLet's find them a home!",
        "Ada，你的子民离开了故乡的山谷。\n你是他们勇敢的蛮战士，身边有两名忠心的伙伴，\n心里有一个梦想：建一座属于自己的村庄。\n去给他们找个家吧！"
    )]
    [InlineData("likely win 100%  ·  keeps ~7/11  ·  2\u00A0s", "胜算较大 100% · 约剩 7/11 · 2\u00A0s")]
    [InlineData("Troop 1  ·  led by Knight  ·  at (200, 200)", "部队 1 · 由骑士统领 · 位于 (200, 200)")]
    [InlineData("10 Barbarians  (10/12)", "10 蛮战士（10/12）")]
    [InlineData(
        "<b>Village Hall</b>, level 1 of 20 (Village).  The heart of your realm.  At level 10 it becomes a castle over the six plots round it.",
        "<b>议事厅</b>：第 1 级，共 20 级（村庄）。领地的中枢。10 级时它会成为城堡，覆盖周围六块地块。"
    )]
    [InlineData(
        "Level 2: 7 houses · 4 farms, camps and quarries each · ruling family 5 · stores 800 · 1 builder · 4 troops",
        "2 级：民居 7 座 · 农田、伐木场、采石场各 4 座 · 王室 5 人 · 仓储 800 · 工匠 1 名 · 部队 4 支"
    )]
    [InlineData(
        "• The Barracks' <b>job slots</b> open at Barracks levels 1, 4, 8, 12, 16 and 20.",
        "• 兵营的<b>职业槽</b>在兵营 1, 4, 8, 12, 16 和 20 级时开放。"
    )]
    [InlineData(
        "+5 food/min · stables 10, a horse each 120 s, 95/5/0% low/medium/high · 2 workers",
        "+5 食物/分 · 马厩 10，每 120 秒产一匹，低 95%、中 5%、高 0% · 2 名工人"
    )]
    [InlineData("1 Hoplite ordered", "已订购 1 重装步兵")]
    [InlineData("5 Hoplites ordered", "已订购 5 重装步兵")]
    [InlineData("+20 happiness · 1 worker", "幸福度 +20 · 1 名工人")]
    [InlineData("Altar level 8: 10% quicker", "祭坛 8 级：加快 10%")]
    [InlineData(
        "A hero costs 50 food and 150 gold and comes 54 s after the call; heroes called and brought back share <b>one queue</b> 0/3, one after another",
        "一位英雄花费 50 食物和 150 金币，召唤后 54 秒到来；召唤与带回的英雄共用<b>一个队列</b> 0/3，依次进行"
    )]
    [InlineData("Classic Match  (now)", "经典赛（当前）")]
    [InlineData("Build a Market?", "建造集市？")]
    [InlineData("What will this Farm be?", "这座农田要改建成什么？")]
    [InlineData("The Farm becomes a Barn (Lv.2)  ·  for good", "农田改建为马场（Lv.2） · 永久")]
    [InlineData(
        "This Farm <b>stays a Farm</b> <b><color=#C83A3A>for good</color></b> and levels up as a Farm.",
        "这座农田<b>保留为农田</b>，<b><color=#C83A3A>永久</color></b>不变，并作为农田继续升级。"
    )]
    [InlineData("Do you want to build <b>an Iron Mine</b> here?", "要在这里建造<b>铁矿</b>吗？")]
    [InlineData("Happiness <b><color=#2E8B2E>60</color></b> / 100", "幸福度 <b><color=#2E8B2E>60</color></b> / 100")]
    [InlineData(
        "The ruling family <color=#8B5C45>·  4 live in the Capital (4 at Lv.1, 20 at Lv.20)  ·  they don't work</color>",
        "王室 <color=#8B5C45>· 4 人住在都城（Lv.1 时 4 人，Lv.20 时 20 人） · 他们不干活</color>"
    )]
    [InlineData(
        "<color=#C83A3A>Red</color>: full  ·  the Capital's stage opens buildings: Village (Lv.1-3), Town (4-6), City (7-9), Capital (10-20)",
        "<color=#C83A3A>红色</color>：已满 · 都城阶段决定可建建筑：村庄（Lv.1-3）、城镇（4-6）、城市（7-9）、都城（10-20）"
    )]
    [InlineData("Troop 23  ·  captain Barbarian  ·  at home", "部队 23 · 统领：蛮战士 · 在家")]
    public void CommonTextsAreTranslated(string english, string chinese) => Assert.Equal(chinese, Lang.T(english));
}
