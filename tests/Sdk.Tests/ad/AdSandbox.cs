using Laneweave.Platform;
using Laneweave.Platform.Ads;
using RiZIR.Config;
using RiZIR.Tools;

namespace RiZIR.Tests.Ad;

/// <summary>
/// An SDK sandbox with a scripted ad network of its own and the test id set selected. Network
/// answers wait for the test; <see cref="Settle"/> lets them reach the ad layer on the main thread.
/// </summary>
public sealed class AdSandbox : IDisposable
{
    private readonly AdNetwork network;

    public AdSandbox()
    {
        Sdk = new SdkSandbox();
        network = AdNetwork.Use(Net);
        SDKConfig.Instance.IsTest = true;
        _ = MainThreadExecuter.Instance;
    }

    public SdkSandbox Sdk { get; }

    public ScriptedAdNetwork Net { get; } = new();

    public AdScreen Screen => network.Screen;

    public HeadlessRunner Runner => Sdk.Runner;

    public IReadOnlyList<string> Events => Analytics.Analytics.EventList;

    /// <summary>Delivers what the network has raised and runs the main-thread work it causes, a few rounds deep.</summary>
    public void Settle(int rounds = 4)
    {
        for (var i = 0; i < rounds; i++)
        {
            Assert.True(network.WaitForEvents(), "the ad network did not go quiet");
            Runner.Step();
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of real time pass in one long frame, then settles.</summary>
    public void Wait(float seconds)
    {
        Runner.Step(seconds);
        Settle();
    }

    public void FillLast()
    {
        Net.LastLoad().Fill();
        Settle();
    }

    public void FailLast(int code = LoadAdError.NoFillCode, string message = "No fill")
    {
        Net.LastLoad().Fail(code, message);
        Settle();
    }

    public int CallCount(AdCallKind kind, AdFormat format) => Net.Calls.Count(c => c.Kind == kind && c.Format == format);

    public void Dispose()
    {
        network.Dispose();
        Sdk.Dispose();
    }
}
