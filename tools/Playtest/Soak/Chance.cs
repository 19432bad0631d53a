namespace Trundle.Playtest.Soak;

internal static class Chance
{
    extension(Random random)
    {
        public bool OneIn(float times) => random.NextSingle() * times < 1;

        public float Between(float least, float most) => least + random.NextSingle() * (most - least);

        /// <summary>The default value when there is nothing to choose from.</summary>
        public T? AnyOf<T>(IEnumerable<T> choices) =>
            choices.ToList() is { Count: > 0 } list ? list[random.Next(list.Count)] : default;
    }
}
