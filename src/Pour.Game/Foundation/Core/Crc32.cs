namespace Pour.Game.Foundation.Core;

/// <summary>The standard CRC-32 (IEEE 802.3, reflected, polynomial 0xEDB88320).</summary>
public static class Crc32
{
    private static readonly uint[] crcTable = BuildTable();

    /// <summary>Continues a CRC from a previous value (0 to start) over a byte range.</summary>
    public static uint Update(uint previous, byte[] bytes, int offset, int count)
    {
        uint value = ~previous;
        for (int i = offset; i < offset + count; i++)
            value = crcTable[(bytes[i] ^ value) & 0xFF] ^ (value >> 8);
        return ~value;
    }

    public static uint Compute(byte[] bytes) => Update(0, bytes, 0, bytes.Length);

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
