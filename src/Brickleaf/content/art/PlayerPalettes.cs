namespace Brickleaf.Content.Art
{
    /// <summary>Colours every look of the hero shares: outline, skin, eyes, sprout and boots.</summary>
    internal static class PlayerPalettes
    {
        public static Palette Base() => new Palette()
            .Add('o', "#2B1E2E")
            .Add('F', "#FFF0DC").Add('f', "#FFD2A8").Add('g', "#F0A882").Add('G', "#C47A62")
            .Add('W', "#FFFFFF").Add('p', "#FF9A94").Add('e', "#9A3A52")
            .Add('L', "#E0FF8A").Add('l', "#9BE84A").Add('m', "#5CB534").Add('M', "#357A2E")
            .Add('K', "#D49A62").Add('k', "#9A6038").Add('n', "#6A3E28").Add('N', "#4A2A22");
    }
}
