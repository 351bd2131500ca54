using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>The word of praise on the win popup; each word is also its language key.</summary>
public static class PraiseWords
{
    public static readonly string[] Words = { "Wonderful", "Brilliant", "Perfect", "Awesome", "Excellent", "Cool", "Bravo", "Great" };

    /// <summary>Uniform over the words; the game plays no part in the choice.</summary>
    public static string GetRandom(WaterGame? game)
    {
        _ = game;
        return Words[Random.Shared.Next(Words.Length)];
    }
}
