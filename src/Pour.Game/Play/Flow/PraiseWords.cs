using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>The word of praise on the win popup; each word is also its language key.</summary>
public static class PraiseWords
{
    public static readonly string[] Words = { "Wonderful", "Brilliant", "Perfect", "Awesome", "Excellent", "Cool", "Bravo", "Great" };

    /// <summary>The one word that claims a flawless game: only a win with every star may say it.</summary>
    public const string PERFECT = "Perfect";

    /// <summary>
    /// Uniform over the words that fit the game's result: all eight for a win of three stars, the
    /// others when a restart cost a star (a card of two stars that says "Perfect" contradicts itself).
    /// </summary>
    public static string GetRandom(WaterGame? game)
    {
        bool flawless = game == null || game.StarCount() == 3;
        if (flawless) return Words[Random.Shared.Next(Words.Length)];
        int pick = Random.Shared.Next(Words.Length - 1);
        int perfect = Array.IndexOf(Words, PERFECT);
        return Words[pick >= perfect ? pick + 1 : pick];
    }
}
