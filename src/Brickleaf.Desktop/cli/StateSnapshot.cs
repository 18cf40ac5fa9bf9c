/*
 * Builds a JSON picture of the game at the moment of the call, for snapshots a script asks for
 * after a frame and for the final one GameRun writes. WriteFile opens the JSON writer on the
 * stream it gets from AtomicFile, and Write then calls the group methods in a fixed order inside
 * one root object. Some groups read the Runtime passed in, while the level, camera and HUD groups
 * start from static references such as LevelLoader._instance. Those are checked for null and for a
 * destroyed object before use, and a missing one turns the whole group into null.
 */
using System.Collections.Generic;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Players;
using Brickleaf.View;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// The state snapshot: one JSON object whose field names tools rely on. Each group of fields has its
    /// own method; a group the game cannot fill yet is written as null.
    /// </summary>
    public static class StateSnapshot
    {
        private static readonly JsonWriterOptions Format = new JsonWriterOptions
        {
            Indented = true,
            // Readable Chinese texts in the file; it is never embedded in a page.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

        /// <summary>Writes the snapshot of <paramref name="session"/> to <paramref name="path"/>, whole or not at all.</summary>
        public static void WriteFile(RunSession session, string path)
            => AtomicFile.Write(path, stream =>
            {
                // The JSON writer buffers its output, and disposing it flushes that to the stream
                // without closing the stream. It must therefore be closed before the newline is
                // added, or the newline would land ahead of the buffered text.
                using (var json = new Utf8JsonWriter(stream, Format)) Write(session, json);
                stream.WriteByte((byte)'\n');
            });

        /// <summary>
        /// Writes one complete object and leaves flushing to the caller. The group methods write
        /// their own property name, so they only work between the start and the end of the root
        /// object. A group that has nothing to show must still write its name with null, so that
        /// the field stays present for readers.
        /// </summary>
        public static void Write(RunSession session, Utf8JsonWriter json)
        {
            var runtime = session.Runtime;
            json.WriteStartObject();
            WriteRun(session, json);
            WritePrefs(runtime, json);
            WritePlayer(runtime, json);
            WriteLevel(runtime, json);
            WriteCamera(runtime, json);
            WriteHud(runtime, json);
            WriteUi(runtime, json);
            WriteEnemies(runtime, json);
            WriteHost(runtime, json);
            WriteLog(runtime, json);
            json.WriteEndObject();
        }

        /// <summary>
        /// These three fields go straight into the root object, without a group object around them.
        /// </summary>
        private static void WriteRun(RunSession session, Utf8JsonWriter json)
        {
            json.WriteNumber("frame", session.Frame);
            json.WriteString("scene", session.Runtime.Scenes.ActiveScene);
            json.WriteNumber("timeScale", session.Runtime.Clock.TimeScale);
        }

        /// <summary>
        /// The field names here are the preference keys themselves, so the set varies with what is
        /// stored; with no preferences the group is an empty object, not null.
        /// </summary>
        private static void WritePrefs(Runtime runtime, Utf8JsonWriter json)
        {
            json.WriteStartObject("prefs");
            foreach (var entry in runtime.Prefs.Values) json.WriteNumber(entry.Key, entry.Value);
            json.WriteEndObject();
        }

        /// <summary>
        /// FindPlayer also returns an inactive player, so a player hidden at the end of a level is
        /// still described, with "active" false. Without a controller the velocity is written as 0
        /// and "grounded" as false, where the trace leaves those columns empty.
        /// </summary>
        private static void WritePlayer(Runtime runtime, Utf8JsonWriter json)
        {
            var player = PlayerProbe.FindPlayer(runtime);
            if (player == null) { json.WriteNull("player"); return; }
            var p = player.transform.position;
            var c = player.controller;
            json.WriteStartObject("player");
            json.WriteNumber("x", p.X);
            json.WriteNumber("y", p.Y);
            json.WriteNumber("vx", c != null ? c.Velocity.X : 0f);
            json.WriteNumber("vy", c != null ? c.Velocity.Y : 0f);
            json.WriteBoolean("grounded", c != null && c.State.IsGrounded);
            json.WriteBoolean("facingRight", player.isFacingRight);
            json.WriteBoolean("isDead", player.IsDead);
            json.WriteNumber("health", player.Health);
            json.WriteString("form", player.currentState.ToString());
            json.WriteBoolean("hasShield", player.hasShield);
            json.WriteBoolean("hidenState", player.hidenState);
            json.WriteBoolean("active", player.gameObject.activeInHierarchy);
            json.WriteEndObject();
        }

        /// <summary>
        /// The loader decides whether there is a level at all: without a live one the GameManager
        /// and CheckPoint values are left out too, although they are static and could be read.
        /// </summary>
        private static void WriteLevel(Runtime runtime, Utf8JsonWriter json)
        {
            var loader = LevelLoader._instance;
            if (loader == null || loader.IsDestroyed) { json.WriteNull("level"); return; }
            json.WriteStartObject("level");
            json.WriteNumber("currentLevel", loader.currentLevel);
            // Only the file name is kept, so a FilePath of "levels/3.txt" gives "3.txt" whatever
            // folder it was loaded from. When there is no path, the level name takes its place.
            json.WriteString("file", loader.FilePath != null ? System.IO.Path.GetFileName(loader.FilePath) : loader.levelname);
            json.WriteBoolean("loadLevelDone", loader.loadLevelDone);
            json.WriteNumber("objects", loader.CreatedCount);
            json.WriteNumber("heart", GameManager._heart);
            json.WriteNumber("gotCoin", GameManager._gotCoin);
            json.WriteBoolean("isGameOver", GameManager.isGameOver);
            var manager = LevelManager.Instance;
            // The checkpoint is a two-number array, x then y, or null when no live LevelManager
            // exists; the rest of the level group does not depend on it.
            if (manager != null && !manager.IsDestroyed)
            {
                json.WriteStartArray("checkpoint");
                json.WriteNumberValue(manager.currentCheckPoint.X);
                json.WriteNumberValue(manager.currentCheckPoint.Y);
                json.WriteEndArray();
            }
            else json.WriteNull("checkpoint");
            json.WriteNumber("checkTime", CheckPoint.checkTime);
            json.WriteEndObject();
        }

        /// <summary>
        /// Reads the CameraController, while the trace reads Rendering.Main, so the two outputs can
        /// differ on whether there is a camera.
        /// </summary>
        private static void WriteCamera(Runtime runtime, Utf8JsonWriter json)
        {
            var camera = CameraController.Instance;
            if (camera == null || camera.IsDestroyed) { json.WriteNull("camera"); return; }
            var p = camera.transform.position;
            json.WriteStartObject("camera");
            json.WriteNumber("x", p.X);
            json.WriteNumber("y", p.Y);
            json.WriteBoolean("followsPlayer", camera.FollowsPlayer);
            json.WriteNumber("boundsWidth", camera.CameraBounds.size.X);
            json.WriteEndObject();
        }

        private static void WriteHud(Runtime runtime, Utf8JsonWriter json)
        {
            var hud = GameManager._UIManager;
            // A live HUD object is not enough: outside the Game scene the group is null as well. A
            // missing text component further down makes just its own field null.
            if (hud == null || hud.IsDestroyed || runtime.Scenes.ActiveScene != Brickleaf.Scenes.SceneCatalog.Game) { json.WriteNull("hud"); return; }
            json.WriteStartObject("hud");
            json.WriteNumber("timer", hud.TimerShown);
            json.WriteString("heartText", hud.lifeText?.text);
            json.WriteString("coinText", hud.coinValueText?.text);
            json.WriteNumber("stars", hud.Stars);
            json.WriteEndObject();
        }

        private static void WriteEnemies(Runtime runtime, Utf8JsonWriter json)
        {
            // Only a level has enemies to list.
            if (runtime.Scenes.ActiveScene != Brickleaf.Scenes.SceneCatalog.Game) { json.WriteNull("enemies"); return; }
            json.WriteStartArray("enemies");
            var objects = runtime.World.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                // Destroyed objects may still be in the list and are skipped before their
                // components are read. Inactive enemies are kept, and a dead one stays listed with
                // "alive" false for as long as its object is not destroyed. A Game scene without
                // enemies gives an empty array, not null.
                var kind = objects[i].IsDestroyed ? null : objects[i].GetComponent<EnemyKind>();
                if (kind == null) continue;
                var p = objects[i].transform.position;
                json.WriteStartObject();
                json.WriteString("name", objects[i].name);
                json.WriteString("kind", kind.Kind);
                json.WriteNumber("x", p.X);
                json.WriteNumber("y", p.Y);
                json.WriteBoolean("alive", kind.Alive);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }

        /// <summary>
        /// Panels come from the world's objects, buttons and texts from a draw list built for this
        /// call. So a panel is listed when it is active and enabled, while a button or text needs a
        /// graphic in the draw list.
        /// </summary>
        private static void WriteUi(Runtime runtime, Utf8JsonWriter json)
        {
            var items = runtime.UI.BuildDrawList(new List<UIDrawItem>());
            json.WriteStartObject("ui");

            json.WriteStartArray("panels");
            var objects = runtime.World.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var panel = objects[i].GetComponent<Panel>();
                if (panel != null && panel.isActiveAndEnabled) json.WriteStringValue(objects[i].name);
            }
            json.WriteEndArray();

            // A button counts when something of it is drawn where a pointer would hit it, as a click would find it.
            json.WriteStartArray("buttons");
            // Several graphics can lead to the same button, for example its background and its
            // label, so the set lets it through once, at its first place in draw order. It
            // compares buttons, not names: two different buttons with the same name give two
            // entries.
            var listed = new HashSet<Button>();
            for (int i = 0; i < items.Count; i++)
            {
                if (!items[i].Graphic.raycastTarget) continue;
                var button = items[i].Graphic.GetComponentInParent<Button>();
                if (button != null && button.interactable && button.isActiveAndEnabled && listed.Add(button))
                    json.WriteStringValue(button.gameObject.name);
            }
            json.WriteEndArray();

            json.WriteStartArray("texts");
            // Texts are not reduced to distinct ones: the same words drawn by two Text graphics
            // appear twice, in draw order.
            for (int i = 0; i < items.Count; i++)
                if (items[i].Graphic is Text text && !string.IsNullOrEmpty(text.text)) json.WriteStringValue(text.text);
            json.WriteEndArray();

            json.WriteEndObject();
        }

        private static void WriteHost(Runtime runtime, Utf8JsonWriter json)
        {
            json.WriteStartObject("host");
            json.WriteStartArray("calls");
            foreach (var call in runtime.Host.Calls) json.WriteStringValue(call);
            json.WriteEndArray();
            json.WriteStartArray("toasts");
            foreach (var toast in runtime.Host.Toasts) json.WriteStringValue(toast);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        /// <summary>
        /// When play fails, GameRun logs the exception before it writes the final snapshot, which
        /// is how the stack trace can reach this array.
        /// </summary>
        private static void WriteLog(Runtime runtime, Utf8JsonWriter json)
        {
            json.WriteStartArray("log");
            foreach (var line in runtime.Log.Lines()) json.WriteStringValue(line);
            json.WriteEndArray();
        }
    }
}
