/*
 * Draws the desktop host's state over the game and turns the player's keys and clicks into Close
 * or Confirm calls on that host. Update compares the devices with the states it kept last time and
 * acts only while the host has a modal; Draw then paints from the same host and uses the stored
 * mouse position for hover. Both rebuild the layout from the window size they are given, and
 * drawing and hit testing take their rectangles from it, so a button is hit where it is painted.
 * The host owns what is showing; this class keeps only input history, cached strings and three
 * pictures. Without a font the shapes are still drawn and the text is skipped.
 */
using System;
using System.IO;
using Brickleaf.Desktop.Host;
using Brickleaf.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brickleaf.Desktop.Window
{
    /// <summary>
    /// The desktop host on screen, over the game: its banner, native advert, age notice and toasts, and the
    /// covering screens the player deals with by mouse, Escape (close, stay) or Enter (leave, go back).
    /// While a covering screen is up, the game hears none of the player's input.
    /// </summary>
    public sealed class HostOverlay : IDisposable
    {
        /// <summary>
        /// None comes first, so a fresh _pressed field means no button. Close and Secondary both
        /// end in the host's Close, and only Primary ends in Confirm.
        /// </summary>
        private enum Target { None, Close, Primary, Secondary }

        /// <summary>
        /// Ink colours text and Board fills cards; they hold the same value but are used
        /// separately, so changing one leaves the other alone.
        /// </summary>
        private static readonly XnaColor Ink = new XnaColor(27, 21, 48);
        private static readonly XnaColor Board = new XnaColor(27, 21, 48);
        private static readonly XnaColor Leaf = new XnaColor(107, 191, 89);
        private static readonly XnaColor Gold = new XnaColor(255, 210, 63);
        private static readonly XnaColor Cream = new XnaColor(255, 246, 224);
        private static readonly XnaColor Coral = new XnaColor(232, 144, 90);
        private static readonly XnaColor Pale = new XnaColor(244, 240, 255);

        private readonly DesktopHost _host;
        private readonly HostOverlayTexts _texts;
        private readonly SpriteBatch _batch;
        private readonly FontProvider _fonts;
        private readonly Texture2D _white;
        private readonly Texture2D _card, _icon, _logo;
        /// <summary>
        /// Ready-made lines for 0 to 99 seconds, so drawing a countdown looks a string up instead
        /// of formatting one every frame.
        /// </summary>
        private readonly string[] _countdown = new string[100];
        private readonly string[] _rewardIn = new string[100];
        /// <summary>
        /// Device states as of the last Update. A press or release is found by comparing against
        /// them, and _mouse also decides the hover colours in Draw.
        /// </summary>
        private KeyboardState _keys;
        private MouseState _mouse;
        /// <summary>
        /// The target under the pointer when the button went down, held until release so that both
        /// ends of a click can be compared.
        /// </summary>
        private Target _pressed;
        private HostOverlayLayout _layout;
        /// <summary>
        /// Starts at a value no real age has, so the first notice builds its badge text; later
        /// frames rebuild it only when the age changes.
        /// </summary>
        private int _noticeAge = int.MinValue;
        private string _noticeBadge;

        /// <summary>
        /// The language is picked here once, along with the countdown strings and pictures, so a
        /// later change in the host's settings does not reach an existing overlay. Batch, fonts and
        /// white texture are borrowed from the caller.
        /// </summary>
        public HostOverlay(DesktopHost host, GraphicsDevice device, SpriteBatch batch, FontProvider fonts, Texture2D white, GameLog log)
        {
            _host = host;
            _texts = host.Chinese ? HostOverlayTexts.Chinese : HostOverlayTexts.English;
            _batch = batch;
            _fonts = fonts;
            _white = white;
            _card = Load(device, host.Settings.CardPicture, log);
            _icon = Load(device, host.Settings.IconPicture, log);
            _logo = Load(device, host.Settings.LogoPicture, log);
            for (int i = 0; i < _countdown.Length; i++)
            {
                _countdown[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, _texts.AdvertCountdown, i);
                _rewardIn[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, _texts.RewardCountdown, i);
            }
        }

        /// <summary>Whether a covering screen is up, so the game must not hear the player.</summary>
        public bool Captures => _host.Modal != null;

        /// <summary>Reads the keyboard and mouse for the covering screen in front; returns whether one was up.</summary>
        public bool Update(bool windowActive, int width, int height)
        {
            _layout = new HostOverlayLayout(width, height);
            // An inactive window reads as no keys held and the mouse released at 0, 0, so input
            // meant for another program does not act on the screen.
            var keys = windowActive ? Keyboard.GetState() : default;
            var mouse = windowActive ? Mouse.GetState() : default;
            // Taken before the input is handled, because Close or Confirm may change whether a
            // screen is up.
            bool captured = Captures;
            if (captured)
            {
                // One action at most per call: Escape goes before Enter, and Enter before the
                // mouse.
                if (Pressed(keys, Keys.Escape)) _host.Close();
                else if (Pressed(keys, Keys.Enter)) _host.Confirm();
                else Click(mouse);
            }
            else _pressed = Target.None;
            // Stored after the checks above, which need the earlier state, and stored even with no
            // screen up. A key already held when a screen opens is therefore not taken for a new
            // press.
            _keys = keys;
            _mouse = mouse;
            // Still true in the call that closed the screen, so the key or click that closed it
            // counts as the screen's input and not the game's. It is also true if a screen is up
            // only by the end.
            return captured || Captures;
        }

        /// <summary>
        /// True only in the first Update that sees the key down; holding it does not repeat the
        /// action.
        /// </summary>
        private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_keys.IsKeyDown(key);

        /// <summary>
        /// Acts on release, and only when press and release fall on the same target. Pressing
        /// Leave, sliding off and letting go does nothing.
        /// </summary>
        private void Click(MouseState mouse)
        {
            var over = TargetAt(mouse.X, mouse.Y);
            bool down = mouse.LeftButton == ButtonState.Pressed, wasDown = _mouse.LeftButton == ButtonState.Pressed;
            // A press outside the buttons stores None, so dragging onto a button and releasing
            // there does not trigger it.
            if (down && !wasDown) _pressed = over;
            if (down || !wasDown) return;
            var pressed = _pressed;
            // Cleared before the host is called, so each press can lead to one action at most.
            _pressed = Target.None;
            if (pressed == Target.None || pressed != over) return;
            if (pressed == Target.Primary) _host.Confirm();
            else _host.Close();
        }

        /// <summary>
        /// Finds the button at a window position from the current modal and _layout. The rectangles
        /// and the paired flag must match those DrawModal uses, or clicks would land beside the
        /// painted buttons.
        /// </summary>
        private Target TargetAt(int x, int y)
        {
            var modal = _host.Modal;
            if (modal == null) return Target.None;
            var card = _layout.Card(modal.Kind);
            switch (modal.Kind)
            {
                case HostModalKind.ExitConfirm:
                    if (_layout.PrimaryButton(card, true).Contains(x, y)) return Target.Primary;
                    if (_layout.SecondaryButton(card).Contains(x, y)) return Target.Secondary;
                    return Target.None;
                case HostModalKind.GameCenter:
                    return _layout.PrimaryButton(card, false).Contains(x, y) ? Target.Primary : Target.None;
                // Kinds without a dialog are advert cards, whose only target is the close button,
                // sized by the modal itself.
                default:
                    return _layout.CloseButton(card, modal.CloseSize).Contains(x, y) ? Target.Close : Target.None;
            }
        }

        /// <summary>Draws the host over whatever is on the current render target.</summary>
        public void Draw(int width, int height)
        {
            _layout = new HostOverlayLayout(width, height);
            // Deferred mode keeps the call order, so later calls cover earlier ones. Point
            // sampling keeps the art's pixels sharp when enlarged. The shared batch must not
            // already be between Begin and End here.
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            // Native advert, banner and notice come before the modal so that its shade dims them;
            // toasts come last and stay readable above it.
            if (_host.NativeShown) DrawNative();
            if (_host.BannerShown) DrawBanner();
            if (_host.NoticeRemaining > 0f) DrawNotice();
            var modal = _host.Modal;
            if (modal != null) DrawModal(modal);
            DrawToasts();
            _batch.End();
        }

        private void DrawBanner()
        {
            var r = _layout.Banner;
            Fill(r, Cream);
            Frame(r, new XnaColor(201, 166, 107), _layout.Px(2));
            int pad = _layout.Px(8);
            // A square as high as the banner less its padding: 64 - 2 × 8 = 48 pixels a side at
            // 720 lines.
            var logo = new Rectangle(r.X + pad, r.Y + pad, r.Height - 2 * pad, r.Height - 2 * pad);
            Picture(_logo, logo, Leaf);
            int textX = logo.Right + _layout.Px(14);
            Label(_texts.Name, 22, textX, r.Y + _layout.Px(6), Ink);
            // Each request moves to the next line and wraps round. With three lines, requests 1,
            // 2, 3 and 4 give indexes 0, 1, 2 and 0; adding the length keeps the index from going
            // negative at 0 requests.
            Label(_texts.BannerLines[(_host.BannerRequests - 1 + _texts.BannerLines.Length) % _texts.BannerLines.Length], 18, textX, r.Y + _layout.Px(34), new XnaColor(90, 70, 60));
            var badge = new Rectangle(r.Right - _layout.Px(44), r.Y + _layout.Px(6), _layout.Px(36), _layout.Px(22));
            Fill(badge, Coral);
            Centred(_texts.AdvertBadge, 16, badge, XnaColor.White);
        }

        private void DrawNative()
        {
            var r = _layout.Native(_host.NativeX, _host.NativeY, _host.NativeSize);
            Fill(r, Board);
            // Leaves out the 40 units that the layout added below the picture for the sponsor bar,
            // which keeps the picture at its own proportions.
            var picture = new Rectangle(r.X, r.Y, r.Width, r.Height - _layout.Px(40));
            Picture(_card, picture, Leaf);
            var bar = new Rectangle(r.X, picture.Bottom, r.Width, _layout.Px(40));
            Picture(_icon, new Rectangle(bar.X + _layout.Px(4), bar.Y + _layout.Px(4), _layout.Px(32), _layout.Px(32)), Leaf);
            Label(_texts.Sponsored, 16, bar.X + _layout.Px(44), bar.Y + _layout.Px(10), Pale);
        }

        private void DrawNotice()
        {
            int edge = _layout.Px(56), pad = _layout.Px(16);
            var badge = new Rectangle(pad, pad, edge, edge);
            Fill(badge, Gold);
            if (_noticeAge != _host.NoticeAge)
            {
                _noticeAge = _host.NoticeAge;
                _noticeBadge = _noticeAge + "+";
            }
            Centred(_noticeBadge, 24, badge, Ink);
            // The badge stands alone when there is no content, or when no font can measure it.
            if (string.IsNullOrEmpty(_host.NoticeContent)) return;
            var font = Font(18);
            if (font == null) return;
            var size = font.MeasureString(_host.NoticeContent);
            // As wide as the text plus padding on both sides, starting at the badge's right edge
            // so the two read as one strip.
            var back = new Rectangle(badge.Right, badge.Y, (int)size.X + 2 * pad, edge);
            Fill(back, new XnaColor(0, 0, 0, 170));
            Label(_host.NoticeContent, 18, back.X + pad, back.Y + (edge - (int)size.Y) / 2, XnaColor.White);
        }

        /// <summary>
        /// Shades the whole window, then draws the card. The two dialog kinds return from the
        /// switch; other kinds go on to the advert drawing below it.
        /// </summary>
        private void DrawModal(HostModal modal)
        {
            Fill(new Rectangle(0, 0, _layout.Width, _layout.Height), new XnaColor(0, 0, 0, 160));
            var card = _layout.Card(modal.Kind);
            Fill(card, Board);
            Frame(card, Leaf, _layout.Px(3));
            switch (modal.Kind)
            {
                case HostModalKind.ExitConfirm:
                    Centred(_texts.LeaveTitle, 36, new Rectangle(card.X, card.Y + _layout.Px(36), card.Width, _layout.Px(48)), Gold);
                    Centred(_texts.LeaveBody, 24, new Rectangle(card.X, card.Y + _layout.Px(100), card.Width, _layout.Px(36)), Pale);
                    Button(_layout.SecondaryButton(card), _texts.Stay, Target.Secondary, new XnaColor(90, 143, 232));
                    Button(_layout.PrimaryButton(card, true), _texts.Leave, Target.Primary, Coral);
                    return;
                case HostModalKind.GameCenter:
                    Centred(_texts.GameCenterTitle, 36, new Rectangle(card.X, card.Y + _layout.Px(36), card.Width, _layout.Px(48)), Gold);
                    Centred(_texts.GameCenterBody, 24, new Rectangle(card.X, card.Y + _layout.Px(104), card.Width, _layout.Px(36)), Pale);
                    Button(_layout.PrimaryButton(card, false), _texts.BackToGame, Target.Primary, Leaf);
                    return;
            }

            Label(_texts.Advert, 18, card.X + _layout.Px(20), card.Y + _layout.Px(14), new XnaColor(170, 160, 200));
            var picture = _layout.Picture(card);
            Picture(_card, picture, Leaf);
            int below = picture.Bottom + _layout.Px(16);
            if (modal.IsVideo)
            {
                // The floor avoids dividing by zero when the video length is set to 0.
                float total = Math.Max(0.001f, _host.Settings.VideoSeconds);
                // Share already played: with 20 seconds in total and 5 remaining, 1 - 5 / 20 =
                // 0.75 of the track is filled.
                float done = Math.Clamp(1f - modal.Remaining / total, 0f, 1f);
                var track = new Rectangle(picture.X, below, picture.Width, _layout.Px(10));
                Fill(track, new XnaColor(60, 52, 90));
                Fill(new Rectangle(track.X, track.Y, (int)(track.Width * done), track.Height), Gold);
                // Rounded up, so 0.2 seconds left still shows 1 and 0 appears only once the time
                // has run out. The clamp keeps the index inside the prepared strings, so longer
                // waits show 99.
                int seconds = Math.Clamp((int)MathF.Ceiling(modal.Remaining), 0, _countdown.Length - 1);
                // A rewarded video keeps its reward line even at 0, while other videos switch to
                // the text saying the advert is over.
                string line = modal.Kind == HostModalKind.RewardedVideo ? _rewardIn[seconds] : seconds > 0 ? _countdown[seconds] : _texts.AdvertOver;
                Label(line, 24, picture.X, track.Bottom + _layout.Px(12), Pale);
            }
            else Label(_texts.CardLine, 24, picture.X, below, Pale);
            var close = _layout.CloseButton(card, modal.CloseSize);
            Fill(close, TargetAt(_mouse.X, _mouse.Y) == Target.Close ? new XnaColor(90, 80, 120) : new XnaColor(0, 0, 0, 200));
            // The button's height is in window pixels, but Centred expects units at 720 lines and
            // scales them again, so the scale is divided out first. A 60-pixel button at scale 1.5
            // is 40 units, which gives a mark of 28.
            Centred("×", Math.Max(16, (int)(close.Height / _layout.Scale * 0.7f)), close, XnaColor.White);
        }

        private void DrawToasts()
        {
            var toasts = _host.Toasts;
            if (toasts.Count == 0) return;
            var font = Font(24);
            if (font == null) return;
            // The stack starts above the banner when that is showing, otherwise just above the
            // window's bottom edge.
            int bottom = _layout.Height - (_host.BannerShown ? _layout.Banner.Height : 0) - _layout.Px(20);
            float fade = _host.Settings.ToastFadeSeconds, life = _host.Settings.ToastSeconds;
            // Walks from the end of the list upwards on screen, so the last toast sits lowest and
            // each earlier one rests on top of it.
            for (int i = toasts.Count - 1; i >= 0; i--)
            {
                var toast = toasts[i];
                // Opaque until the last fade seconds of its life. With life 3 and fade 0.5, a
                // toast aged 2.75 gets 0.25 / 0.5 = 0.5. A fade of 0 skips the division and stays
                // opaque.
                float alpha = fade > 0f ? Math.Clamp((life - toast.Age) / fade, 0f, 1f) : 1f;
                var size = font.MeasureString(toast.Text);
                int w = (int)size.X + _layout.Px(40), h = (int)size.Y + _layout.Px(20);
                var r = new Rectangle((_layout.Width - w) / 2, bottom - h, w, h);
                Fill(r, new XnaColor(24, 22, 34, (int)(230 * alpha)));
                // Multiplying a colour by alpha scales all four channels, so the text is already
                // premultiplied; the board behind it gets the same treatment in Fill.
                font.DrawText(_batch, toast.Text, new Vector2(r.X + _layout.Px(20), r.Y + _layout.Px(10)), XnaColor.White * alpha);
                bottom = r.Y - _layout.Px(8);
            }
        }

        private void Button(Rectangle r, string text, Target target, XnaColor colour)
        {
            // Uses the same hit test as Click, so the button that lights up is the one a click
            // would reach.
            bool hover = TargetAt(_mouse.X, _mouse.Y) == target;
            Fill(r, hover ? XnaColor.Lerp(colour, XnaColor.White, 0.25f) : colour);
            Centred(text, 24, r, XnaColor.White);
        }

        /// <summary>
        /// Takes plain, not premultiplied, colours; passing one already multiplied by its alpha
        /// would darken it twice.
        /// </summary>
        private void Fill(Rectangle r, XnaColor colour)
        {
            // Colours with alpha are made premultiplied, as the batch blends.
            var tint = new XnaColor((byte)(colour.R * colour.A / 255), (byte)(colour.G * colour.A / 255), (byte)(colour.B * colour.A / 255), colour.A);
            _batch.Draw(_white, r, tint);
        }

        /// <summary>
        /// The strips lie inside the rectangle and overlap at the corners, so a translucent colour
        /// would show darker there; the callers pass opaque ones.
        /// </summary>
        private void Frame(Rectangle r, XnaColor colour, int thickness)
        {
            Fill(new Rectangle(r.X, r.Y, r.Width, thickness), colour);
            Fill(new Rectangle(r.X, r.Bottom - thickness, r.Width, thickness), colour);
            Fill(new Rectangle(r.X, r.Y, thickness, r.Height), colour);
            Fill(new Rectangle(r.Right - thickness, r.Y, thickness, r.Height), colour);
        }

        /// <summary>
        /// Stretches the texture to the rectangle, or fills it with the given colour when Load
        /// returned null.
        /// </summary>
        private void Picture(Texture2D texture, Rectangle r, XnaColor missing)
        {
            if (texture == null) Fill(r, missing);
            else _batch.Draw(texture, r, XnaColor.White);
        }

        /// <summary>
        /// Turns a size at 720 lines into window pixels, so 24 becomes 36 in a window 1080 high.
        /// The result is null when no font was found, and callers must check.
        /// </summary>
        private DynamicSpriteFont Font(int sizeAt720) => _fonts.Get(Math.Max(1, _layout.Px(sizeAt720)));

        private void Label(string text, int sizeAt720, int x, int y, XnaColor colour)
        {
            var font = Font(sizeAt720);
            font?.DrawText(_batch, text, new Vector2(x, y), colour);
        }

        private void Centred(string text, int sizeAt720, Rectangle r, XnaColor colour)
        {
            var font = Font(sizeAt720);
            if (font == null) return;
            var size = font.MeasureString(text);
            // Rounded to whole pixels, since centring can give half a pixel and point sampling
            // would then distort the glyphs.
            font.DrawText(_batch, text, new Vector2(MathF.Round(r.X + (r.Width - size.X) / 2f), MathF.Round(r.Y + (r.Height - size.Y) / 2f)), colour);
        }

        /// <summary>
        /// Logs the listed read and decode failures and returns null, so a bad picture costs only
        /// its image; other exceptions pass to the constructor's caller.
        /// </summary>
        private static Texture2D Load(GraphicsDevice device, string path, GameLog log)
        {
            try
            {
                return Texture2D.FromFile(device, path);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is InvalidOperationException || e is ArgumentException)
            {
                log.Write("window", $"Advert picture {path} could not be read ({e.Message}); a plain colour shows instead.");
                return null;
            }
        }

        /// <summary>
        /// Frees only the pictures loaded here; the batch, fonts and white texture came from
        /// outside and are left alone.
        /// </summary>
        public void Dispose()
        {
            _card?.Dispose();
            _icon?.Dispose();
            _logo?.Dispose();
        }
    }
}
