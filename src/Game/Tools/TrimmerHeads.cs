using Chairside.Engine.Core;

namespace Chairside.Game.Tools;

/// <summary>
/// The trimmer model's two interchangeable heads, its first and second child: which one is on, and the guard
/// size of its blade.
/// </summary>
public static class TrimmerHeads
{
    /// <summary>0 or 1 for the head that is on (the first when both are), -1 when neither is or the model has no two heads.</summary>
    public static int ActiveHead(SceneObject? trimmer)
    {
        if (trimmer == null || trimmer.Transform.ChildCount < 2)
        {
            return -1;
        }
        for (int head = 0; head < 2; head++)
        {
            if (trimmer.Transform.GetChild(head).SceneObject.ActiveSelf)
            {
                return head;
            }
        }
        return -1;
    }

    /// <summary>Puts head 0 or 1 on and takes the other off; any other number leaves both as they are.</summary>
    public static void Select(SceneObject trimmer, int head)
    {
        if (trimmer.Transform.ChildCount < 2 || head is not (0 or 1))
        {
            return;
        }
        trimmer.Transform.GetChild(1 - head).SceneObject.SetActive(false);
        trimmer.Transform.GetChild(head).SceneObject.SetActive(true);
    }

    /// <summary>The guard size of a head's blade; 0 for a head without one.</summary>
    public static float CutLength(SceneObject trimmer, int head) =>
        head is 0 or 1 && head < trimmer.Transform.ChildCount
            ? trimmer.Transform.GetChild(head).SceneObject.GetComponent<TrimmerCutter>()?.cutLength ?? 0f
            : 0f;
}
