/// <summary>
/// Fails as soon as a class in GameMgr's assembly keeps static state without registering its reset.
/// </summary>
public sealed class ProcessStateTests
{
    [Fact]
    public void EveryGameClassWithStaticStateRegistersItsReset() =>
        StaticStateAudit.AssertAllRegistered(typeof(GameMgr).Assembly);
}
