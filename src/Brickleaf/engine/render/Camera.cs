using System.Numerics;

namespace Brickleaf.Engine
{
    /// <summary>An orthographic camera: it shows 2 × <see cref="orthographicSize"/> world units of height.</summary>
    public sealed class Camera : Behaviour
    {
        public const string MainCameraTag = "MainCamera";

        public float orthographicSize = 7.5f;
        public Color backgroundColor = new Color(0.36f, 0.62f, 0.88f);

        public static Camera main => Runtime.Current.Rendering.Main;

        public float aspect => Runtime.Current.Screen.Aspect;

        public float ViewHeight => orthographicSize * 2f;
        public float ViewWidth => ViewHeight * aspect;

        /// <summary>Screen pixels (origin top left) to a world point on the camera's plane.</summary>
        public Vector3 ScreenToWorldPoint(Vector2 screen)
        {
            var s = Runtime.Current.Screen;
            var p = transform.position;
            float x = p.X + (screen.X / s.Width - 0.5f) * ViewWidth;
            float y = p.Y + (0.5f - screen.Y / s.Height) * ViewHeight;
            return new Vector3(x, y, 0f);
        }

        /// <summary>A world point to screen pixels (origin top left).</summary>
        public Vector2 WorldToScreenPoint(Vector3 world)
        {
            var s = Runtime.Current.Screen;
            var p = transform.position;
            float x = ((world.X - p.X) / ViewWidth + 0.5f) * s.Width;
            float y = (0.5f - (world.Y - p.Y) / ViewHeight) * s.Height;
            return new Vector2(x, y);
        }

        protected internal override void OnEnable() => Runtime.Current.Rendering.Add(this);
        protected internal override void OnDisable() => Runtime.Current.Rendering.Remove(this);
    }
}
