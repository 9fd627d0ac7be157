/*
 * Runs in each late update: it finds the HUD image by name when none is held, gives it the
 * camera's target texture, and switches its object on or off to match the camera's. The found
 * image is kept between frames, and the search resumes once it compares equal to null.
 */
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

/// <summary>
/// Shows the rear-view camera's picture in the HUD's mirror image ("rawMirror") while the mirror
/// camera's object is active, and hides the image otherwise.
/// </summary>
public class MirrorView : Behaviour
{
    public const string RawMirrorName = "rawMirror";

    public GameObject? backCamera;
    [NotCloned] private RawImage? image;
    [NotCloned] private float nextLookup;

    protected override void LateUpdate()
    {
        if (image == null)
        {
            if (Time.unscaledTime < nextLookup)
            {
                return;
            }

            // Set before the search, so a miss at 10.0 s is not retried until 10.5 s.
            nextLookup = Time.unscaledTime + 0.5f;
            image = FindImage();
            if (image == null)
            {
                return;
            }
        }

        var shown = backCamera != null && backCamera.activeInHierarchy;
        if (shown && backCamera!.GetComponent<Camera>()?.targetTexture is { } texture && !ReferenceEquals(image.texture, texture))
        {
            image.texture = texture;
        }

        if (image.gameObject.activeSelf != shown)
        {
            image.gameObject.SetActive(shown);
        }
    }

    private static RawImage? FindImage()
    {
        // Inactive images must be included, since a hidden mirror's object is itself inactive.
        foreach (var raw in FindObjectsOfType<RawImage>(includeInactive: true))
        {
            if (raw.gameObject.name == RawMirrorName)
            {
                return raw;
            }
        }

        return null;
    }
}
