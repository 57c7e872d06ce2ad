using System.Collections;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Sequences;

namespace Skyhaul.Game.Shell;

/// <summary>
/// A screen's opening show: the designer's entries in order, each invoked after its own delay counted from the
/// entry before. Every start is a run of its own; a new start leaves a running one alone.
/// </summary>
public sealed partial class UIAnimationSequence : MonoBehaviour
{
    public AnimationData[] openSequence = Array.Empty<AnimationData>();

    public void PlayOpenSequence() => StartCoroutine(OpenSequence());

    internal IEnumerator OpenSequence()
    {
        for (var i = 0; i < openSequence.Length; i++)
        {
            var entry = openSequence[i];
            yield return new WaitForSeconds(entry.delay);
            entry.action.Invoke();
        }
    }
}
