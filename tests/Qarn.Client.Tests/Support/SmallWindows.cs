namespace Qarn.Client.Tests;

/// <summary>The windows that the game must fit, small and tall, in each language.</summary>
public static class SmallWindows
{
    static readonly (int Width, int Height)[] Small = [(800, 600), (1000, 700), (700, 1000)];

    /// <summary>The narrowest tall window, whose canvas is the tallest.</summary>
    static readonly (int Width, int Height) Narrow = (600, 800);

    public static TheoryData<int, int, string> InEachLanguage => Of(Small);

    /// <summary>The small windows and the narrowest tall one.</summary>
    public static TheoryData<int, int, string> AndNarrowInEachLanguage => Of([.. Small, Narrow]);

    public static TheoryData<int, int, string> TallInEachLanguage => Of([(700, 1000), Narrow]);

    /// <summary>The small windows, the narrowest tall one and a wide one, where the screens have room.</summary>
    public static TheoryData<int, int, string> AndWideInEachLanguage => Of([.. Small, Narrow, (1600, 900)]);

    static TheoryData<int, int, string> Of((int Width, int Height)[] windows)
    {
        var data = new TheoryData<int, int, string>();
        foreach (string language in (string[])["en", "zh"])
        {
            foreach (var (width, height) in windows)
                data.Add(width, height, language);
        }
        return data;
    }
}
