using Laneweave.Platform;
using Raylib_cs;

namespace Laneweave.Desktop.Hosting;

/// <summary>Hands the mouse wheel's turn of each frame to the menu's map scroller. One lives for the whole process.</summary>
public sealed class MouseWheelRelay : Behaviour
{
    private static MouseWheelRelay? live;

    public static void Attach()
    {
        if (live != null)
        {
            return;
        }

        var go = new GameObject("MouseWheelRelay");
        live = go.AddComponent<MouseWheelRelay>();
        DontDestroyOnLoad(go);
    }

    protected override void Update() => MapScroll.WheelDelta = Raylib.IsWindowReady() ? Raylib.GetMouseWheelMove() : 0f;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live, this))
        {
            live = null;
        }
    }
}
