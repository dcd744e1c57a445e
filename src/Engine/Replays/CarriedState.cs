using DeadCount.Engine.Hosting;

namespace DeadCount.Engine.Replays;

/// <summary>The carried state of a runtime's systems, each in a block under its id, in the systems' order.</summary>
internal static class CarriedState
{
    public static byte[] Save(GameRuntime runtime)
    {
        using var all = new MemoryStream();
        using var w = new BinaryWriter(all);
        using var one = new MemoryStream();
        using var block = new BinaryWriter(one);
        foreach (var system in runtime.Systems)
        {
            if (system is not ICarriedState carried) continue;
            one.SetLength(0);
            carried.Save(block);
            block.Flush();
            w.Write(carried.CarriedId);
            w.Write((int)one.Length);
            one.WriteTo(all);
        }
        w.Flush();
        return all.ToArray();
    }

    /// <summary>Gives each system its block; a block for a system this game does not have is passed over.</summary>
    public static void Load(GameRuntime runtime, byte[] saved)
    {
        using var r = new BinaryReader(new MemoryStream(saved, writable: false));
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            var name = r.ReadString();
            var length = r.ReadInt32();
            if (length < 0 || length > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException("impossible lengths");
            var bytes = r.ReadBytes(length);
            foreach (var system in runtime.Systems)
                if (system is ICarriedState carried && carried.CarriedId == name)
                    carried.Load(new BinaryReader(new MemoryStream(bytes, writable: false)));
        }
    }
}
