using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// The boost flame. A car hides its flame by parking it inside the body (local z above zero) rather
/// than switching it off, so the flame burns only while it sits at its mount.
/// </summary>
public class BoostFlame : Behaviour
{
    public const float ParkedZ = 0.2f;

    public ParticleSystem? particles;
    public Halo? glow;

    /// <summary>The solid tongue of the flame.</summary>
    public GameObject? core;

    protected override void LateUpdate()
    {
        var burning = transform.localPosition.Z < ParkedZ;
        if (particles is not null && burning != particles.isPlaying)
        {
            if (burning)
            {
                particles.Play();
            }
            else
            {
                particles.Stop();
            }
        }

        if (glow is not null)
        {
            glow.enabled = burning;
        }

        if (core is not null && core.activeSelf != burning)
        {
            core.SetActive(burning);
        }
    }
}
