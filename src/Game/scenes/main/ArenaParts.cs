/// <summary>What the arena's composer built: the templates, the pool generator the UI adds its flying icons' pools to, the swipe source.</summary>
public sealed record ArenaParts(ArenaTemplates Templates, PoolGenerator Pools, SwipeSystem Swipes);
