namespace Pastorio.Engine.Objects;

/// <summary>Something listed in one list at a time, knowing its place there (-1 while it is in none).</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>Lists whose members know their places, so that one leaves by leaving a hole instead of a search.</summary>
internal static class SlottedList
{
    /// <summary>Closes the holes of <paramref name="list"/>, the members keeping their order, each told its new place.</summary>
    public static void CloseHoles<T>(List<T?> list) where T : class, ISlotted
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var item = list[read];
            if (item is null) continue;
            item.Slot = write;
            list[write++] = item;
        }
        list.RemoveRange(write, list.Count - write);
    }
}
