/// <summary>The tags that every contact test of the driving scene compares against.</summary>
public static class Tag
{
    public const string Player = "Player";
    public const string AI = "AI";
    public const string Wall = "Wall";
    public const string AddTime = "AddTime";
    public const string Police = "Police";
    public const string Prop = "Prop";
}
