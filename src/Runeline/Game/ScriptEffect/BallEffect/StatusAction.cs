using Runeline.Tools.Statuses;

namespace Runeline;

/// <summary>One change to a colour status, made by a status effect.</summary>
public delegate void ProcessStatusAction(ref SnapshotValueStatus status);

/// <summary>A status change with its place in the order: lower priorities run first, ties in the order gathered.</summary>
public readonly struct StatusAction(ProcessStatusAction action, int priority)
{
    public readonly ProcessStatusAction action = action;
    public readonly int priority = priority;

    /// <summary>An insertion sort: the lists are short and equal priorities must keep their order.</summary>
    public static void StableSort(List<StatusAction> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].priority > item.priority)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
