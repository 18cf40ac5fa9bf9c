/*
 * Draws the checkpoint, the finish flag and the castle gate, together with a 16 by 16 icon for
 * each. Build makes one palette from the caller's outline colour and yields every picture with it,
 * taking the flag's frames from FinishFlag and the checkpoint's rows from two static arrays. The
 * pictures held here have their outlines drawn by hand as 'o', while FinishFlag adds its own by
 * rule. Picture names do not include the outline colour, so sets built for two outlines carry the
 * same names.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>
    /// The course's landmarks: the checkpoint's leaf lantern (dark, then lit), the finish flag
    /// (drawn in <see cref="FinishFlag"/>) and the castle gate that ends the level.
    /// </summary>
    internal static class Finish
    {
        /// <summary>
        /// Only 'o' varies with the caller. FinishFlag draws with this palette too, so the letters
        /// it needs (S, s, d, P, p, Y, y, j, E, g, h, n and o) must stay defined.
        /// </summary>
        private static Palette Colours(string outline) => new Palette()
            .Add('o', outline)
            .Add('S', "#CEC8D6").Add('s', "#A49EB4").Add('d', "#7A748E").Add('D', "#57516C")
            .Add('A', "#E4DEEC").Add('n', "#FFFFFF").Add('K', "#2A2234").Add('m', "#5A5670")
            .Add('H', "#E8B070").Add('w', "#BE7E44").Add('W', "#8C542C").Add('Y', "#FFF0A0")
            .Add('y', "#FFD24A").Add('j', "#D8961C").Add('P', "#F0C890").Add('p', "#B88050")
            .Add('q', "#7E4A2C").Add('M', "#9A98B0").Add('G', "#46566A").Add('v', "#A4ACA4")
            .Add('V', "#6E766E").Add('z', "#4E564E").Add('I', "#8EA6C0").Add('l', "#86D44A")
            .Add('L', "#DAFF7A").Add('g', "#4CB848").Add('h', "#2E7E3A").Add('E', "#9CF070");

        public static IEnumerable<PixelGrid> Build(string outline)
        {
            // Build is an iterator, so the palette is made when enumeration starts, not when Build
            // is called, and is then shared by the whole run.
            var p = Colours(outline);
            // Both states are 16 by 32 with the same housing and post, so swapping one for the
            // other lights the lantern without moving it.
            yield return new PixelGrid("finish/checkpoint", p, Checkpoint);
            yield return new PixelGrid("finish/checkpoint-on", p, CheckpointLit);
            // The editor shows the lantern, the part that tells a checkpoint apart.
            yield return new PixelGrid("finish/checkpoint-icon", p, Checkpoint[..16]);
            // The frames come in loop order as finish/flag-0, finish/flag-1 and finish/flag-2.
            foreach (var frame in FinishFlag.Build(p)) yield return frame;
            // The frames are drawn on a 32 by 64 canvas, so the icon is a separate drawing with a
            // short pole and no step. It does not follow changes to the banner in FinishFlag.
            yield return new PixelGrid("finish/flag-icon", p,
                "..oooo..........",
                ".oYYyjo.........",
                "..ojjoooooooooo.",
                "..oPpEEEEEEEEEEo",
                "..oPpgggggnngggo",
                "..oPpggggnnhgggo",
                "..oPpgggnnhggoo.",
                "..oPpgggnhggggo.",
                "..oPpggggggggggo",
                "..oPpggggggggggo",
                "..oPphhhhhhhhhho",
                "..oPpoooooooooo.",
                "..oPpo..........",
                "..oPpo..........",
                "..oPpo..........",
                "..oooo..........");
            // The gate is 32 by 48. The K strip, columns 15 to 17 from row 17 down, is the dark
            // gap between two door leaves; the m bands at rows 22 and 38 break there, so the
            // leaves read as separate, and row 31 has a Y handle on each side. The '.' runs in
            // rows 0 to 3, columns 8 to 10 and 21 to 23, open the battlements to the background.
            yield return new PixelGrid("finish/gate", p,
                "oooooooo...oooooooooo...oooooooo",
                "osssssDo...oSssdsssDo...oSssssso",
                "osssssDo...oSssdsssDo...oSssssso",
                "odddddDo...oSddddddDo...oSdddddo",
                "oSSdSSDoooooSSSSSSSDoooooSSdSSSo",
                "ossdsssssssdsssssssdsssssssdssso",
                "ossdsssssssdsssssssdsssssssdssso",
                "oddddddddddddddddddddddddddddddo",
                "oSSSSSSdSSSSSSSdSSSSSSSdSSSSSSSo",
                "ossssssdsssssssdsssssssdssssssso",
                "ossssssdsssssssdsssssssdssssssso",
                "oddddddddddddddddddddddddddddddo",
                "oSSdSSSSSSSdSSSSSSSdSSSSSSSdSSSo",
                "ossdsssssssdssnnnnsdsssssssdssso",
                "ossdsssssssdssAAASsdsssssssdssso",
                "oddddddddddAAAAAASAAAddddddddddo",
                "oSSSSSSdSSAAAAAAASAAAASdSSSSSSSo",
                "ossssssdsAAAwwWKKKHwAAAdssssssso",
                "ossssssdAAAWwwWKKKHwwAAAssssssso",
                "oddddddAAAwWwwWKKKHwwWAAAddddddo",
                "oSSdSSAAAwwWwwWKKKHwwWwAAASdSSSo",
                "ossdssAAHwwWwwWKKKHwwWwwAAsdssso",
                "ossdssAAmmmmmmmKKKmmmmmmAAsdssso",
                "odddddAAHwwWwwWKKKHwwWwwAAdddddo",
                "oSSSSAAAHwwWwwWKKKHwwWwwAAASSSSo",
                "ossssAAdHwwWwwWKKKHwwWwwWAAsssso",
                "ossssAAdHwwWwwWKKKHwwWwwWAAsssso",
                "oddddAAdHwwWwwWKKKHwwWwwWAAddddo",
                "oSSdSAASHwwWwwWKKKHwwWwwWAAdSSSo",
                "ossdsAAsHwwWwwWKKKHwwWwwWAAdssso",
                "ossdsAAsHwwWwwWKKKHwwWwwWAAdssso",
                "oddddAAdHwwWwYWKKKHYwWwwWAAddddo",
                "oSSSSAAdHwwWwwWKKKHwwWwwWAASSSSo",
                "ossssAAdHwwWwwWKKKHwwWwwWAAsssso",
                "ossssAAdHwwWwwWKKKHwwWwwWAAsssso",
                "oddddAAdHwwWwwWKKKHwwWwwWAAddddo",
                "oSSdSAASHwwWwwWKKKHwwWwwWAAdSSSo",
                "ossdsAAsHwwWwwWKKKHwwWwwWAAdssso",
                "ossdsAAsmmmmmmmKKKmmmmmmmAAdssso",
                "oddddAAdHwwWwwWKKKHwwWwwWAAddddo",
                "oSSSSAAdHwwWwwWKKKHwwWwwWAASSSSo",
                "ossssAAdHwwWwwWKKKHwwWwwWAAsssso",
                "ossssAAdHwwWwwWKKKHwwWwwWAAsssso",
                "oddddAAdHwwWwwWKKKHwwWwwWAAddddo",
                "oSSdSAASHwwWwwWKKKHwwWwwWAAdSSSo",
                "ossdsAAsHwwWwwWKKKHwwWwwWAAdssso",
                "ossdsAAsHwwWwwWKKKHwwWwwWAAdssso",
                "oooooooooooooooooooooooooooooooo");
            // Redrawn, not scaled: the gap between the leaves is two pixels wide, and the bands
            // and handles are left out.
            yield return new PixelGrid("finish/gate-icon", p,
                ".ooo..oooo..ooo.",
                "oSssoossssoossDo",
                "oSssoossssoossDo",
                "oSSSSSSSSSSSSSDo",
                "oSssssssssssssDo",
                "oSssssssssssssDo",
                "oSSSSAAAAAASSSDo",
                "oSsssAwKKwAsssDo",
                "oSssAHwKKwWAssDo",
                "oSSSAHwKKwWASSDo",
                "oSssAHwKKwWAssDo",
                "oSssAHwKKwWAssDo",
                "oSSSAHwKKwWASSDo",
                "oSssAHwKKwWAssDo",
                "oSssAHwKKwWAssDo",
                "oooooooooooooooo");
        }

        /// <summary>
        /// Rows 0 to 15 are the lantern and rows 16 to 31 the post and step. The checkpoint icon
        /// takes the first sixteen rows, so the lantern must end at row 15.
        /// </summary>
        private static readonly string[] Checkpoint =
        {
            ".......oo.......",
            ".....ooMmoo.....",
            "....oMMMMMMo....",
            "...oMMMMmmmmo...",
            "..oMMMMMMMMMMo..",
            "..oMIIGGGvVGmo..",
            "..oMIGGGvVVGmo..",
            "..oMGGGvVVzGmo..",
            "..oMGGGvVzGGmo..",
            "..oMGGvVzGGGmo..",
            "..oMGGGzGGGGmo..",
            "..oMGGzzGGGGmo..",
            "..oMGzzGGGGGmo..",
            "..oMmmmmmmmmmo..",
            "...oMmmmmmmmo...",
            "....ommmmmmo....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oqqqqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oqqqqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            "...oooPppqooo...",
            "..oSSSSSSSSSSo..",
            "..oSdddddddddo..",
            "...oooooooooo...",
        };

        /// <summary>
        /// Differs from Checkpoint only in rows 5 to 12: the leaf's v, V and z become l, L and g,
        /// the glass turns yellow, and glints appear outside the housing at rows 5, 8 and 11. Row
        /// 8, for example, goes from "..oMGGGvVzGGmo.." to "yYoMyYYlLgYymoYy". Change the housing
        /// or post in both arrays, or the picture will jump when the lantern lights.
        /// </summary>
        private static readonly string[] CheckpointLit =
        {
            ".......oo.......",
            ".....ooMmoo.....",
            "....oMMMMMMo....",
            "...oMMMMmmmmo...",
            "..oMMMMMMMMMMo..",
            ".YoMyyyyylLymoY.",
            "..oMyYYYlLLymo..",
            "..oMyYYlLLgymo..",
            "yYoMyYYlLgYymoYy",
            "..oMyYlLgYYymo..",
            "..oMyYYgYYYymo..",
            ".YoMyYggYYYymoY.",
            "..oMyggyyyyymo..",
            "..oMmmmmmmmmmo..",
            "...oMmmmmmmmo...",
            "....ommmmmmo....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oqqqqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            ".....oqqqqo.....",
            ".....oPppqo.....",
            ".....oPppqo.....",
            "...oooPppqooo...",
            "..oSSSSSSSSSSo..",
            "..oSdddddddddo..",
            "...oooooooooo...",
        };
    }
}
