/// <summary>How one effect is made: its length, how loud its loudest moment is, and its layers.</summary>
public sealed record SoundRecipe(SoundEffect Effect, float Seconds, float Peak, SoundLayer[] Layers);
