/*
 * Fails when an SDK class with static state has no registered reset.
 */
namespace RiZIR.Tests.Core;

public sealed class ProcessStateTests
{
    [Fact]
    public void EverySdkClassWithStaticStateRegistersItsReset() =>
        StaticStateAudit.AssertAllRegistered(typeof(SDKMgr).Assembly);
}
