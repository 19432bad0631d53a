/*
 * Builds a display name from one random adjective and one random noun, joined by a space.
 */
namespace Features.Gameplay.MetaGame;

public static class RandomNameGenerator
{
    /// <summary>
    /// The draw is by position and its bound is the array's length, so words can be added or
    /// removed without touching GenerateName. A word listed twice comes up twice as often.
    /// </summary>
    private static readonly string[] Adjectives =
    [
        "Brave", "Silent", "Swift", "Clever", "Mighty", "Gentle", "Wild", "Bright", "Fierce", "Lucky",
        "Lone", "Golden", "Shadow", "Crystal", "Stormy", "Calm", "Silver", "Hidden", "Ancient", "Bold",
        "Noble", "Frozen", "Burning", "Radiant", "Fearless", "Quick", "Wandering", "Iron", "Quiet", "Daring",
        "Sacred", "Restless", "Vivid", "Glorious", "Sharp", "Tender", "Patient", "Secret", "Cunning", "Fiery",
        "Shining", "Gentle", "Misty", "Broken", "Proud", "Majestic", "Eternal", "Blazing", "Silent", "Courageous",
    ];

    /// <summary>
    /// The two lists are drawn from independently, and "Shadow" stands in both, so "Shadow Shadow"
    /// is a possible name.
    /// </summary>
    private static readonly string[] Nouns =
    [
        "Falcon", "Wolf", "River", "Star", "Lion", "Eagle", "Blade", "Fox", "Dragon", "Moon",
        "Mountain", "Shadow", "Ocean", "Phoenix", "Hawk", "Bear", "Flame", "Spirit", "Raven", "Stone",
        "Whisper", "Heart", "Wind", "Dawn", "Storm", "Hunter", "Wanderer", "Leaf", "Sword", "Sky",
        "Path", "Light", "Frost", "Echo", "Thunder", "Dream", "Song", "Wing", "Claw", "Mist",
        "Flower", "Forest", "Ash", "Soul", "Crown", "Flare", "Guardian", "Wave", "Ember", "Trail",
    ];

    /// <summary>
    /// Nothing remembers earlier results, so two calls can return the same name.
    /// </summary>
    public static string GenerateName()
    {
        var random = Runtime.Current.Random;
        return $"{Adjectives[random.Next(Adjectives.Length)]} {Nouns[random.Next(Nouns.Length)]}";
    }
}
