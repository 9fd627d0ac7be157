/*
 * Audits two assemblies for static state without a registered reset; each listed type serves only
 * to locate its assembly.
 */
using Laneweave.Desktop.Hosting;
using Laneweave.Diagnostics.NightCheck;
using Laneweave.TestKit;

namespace Laneweave.EndToEnd;

public sealed class ProcessStateTests
{
    [Theory]
    [InlineData(typeof(WindowHost))]
    [InlineData(typeof(NightCheckScene))]
    public void EveryHostAndDiagnosticsClassWithStaticStateRegistersItsReset(Type ofAssembly) =>
        StaticStateAudit.AssertAllRegistered(ofAssembly.Assembly);
}
