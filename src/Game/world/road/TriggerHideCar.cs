using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>The clean-up volume behind the player: traffic, cards and time zones left behind go away.</summary>
public sealed class TriggerHideCar : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag.AI))
        {
            PoolW.Instance?.HideAICar(other.gameObject);
        }
        else if (other.CompareTag(Tag.Prop))
        {
            PoolManager.Instance.HideObjet(other.gameObject);
        }
        else if (other.CompareTag(Tag.AddTime))
        {
            other.gameObject.SetActive(false);
        }
    }
}
