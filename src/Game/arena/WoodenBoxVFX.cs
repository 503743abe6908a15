/// <summary>The pooled effect of a wooden box breaking: splinters and dust.</summary>
public sealed class WoodenBoxVFX : PoolObject
{
}
