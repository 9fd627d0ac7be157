using System.Collections;

namespace Laneweave.Platform;

/// <summary>
/// Templates by path in a fixed order, each loaded when it is first asked for: a scene that shows one
/// of many builds only that one. An entry that cannot be loaded reads as null, its error logged.
/// </summary>
public sealed class TemplateList(IReadOnlyList<string> paths) : IReadOnlyList<GameObject?>
{
    public int Count => paths.Count;

    public GameObject? this[int index] => Templates.Load(paths[index]);

    public IEnumerator<GameObject?> GetEnumerator()
    {
        for (var i = 0; i < paths.Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
