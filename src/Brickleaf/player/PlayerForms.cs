using System.Collections;
using System.Collections.Generic;
using Brickleaf.Engine;
using Brickleaf.Enemies;
using Brickleaf.Level;

namespace Brickleaf.Players
{
    /// <summary>
    /// The change of form shared by the mushroom, the flower and the return to normal: the form changes
    /// at once, the look a second later, with a second of safety and a faint blink in between.
    /// </summary>
    internal static class PlayerForms
    {
        public const float ChangeDelay = 1f;
        public static readonly Color FormBlink = Color.FromBytes(255, 255, 255, 50);

        public static void Change(Player player, Player.STATE form)
        {
            player.currentState = form;
            player.StartCoroutine(form switch
            {
                Player.STATE.MUSHROOM => player.ChangeMushroomCharacter(),
                Player.STATE.FLOWER => player.ChangeFlowerCharacter(),
                _ => player.ChangeNormalCharacter(),
            });
            player.hidenState = true;
            var hud = GameManager._UIManager;
            if (form == Player.STATE.FLOWER) hud?.BlinkFireButton();
            else if (form == Player.STATE.NORMAL) hud?.NormalFireBtn();
            BlinkEveryRenderer(player, FormBlink, 0.1f, ChangeDelay);
        }

        /// <summary>Blinks every sprite renderer of the player and its children, each in its own routine on the player.</summary>
        public static void BlinkEveryRenderer(Player player, Color colour, float speed, float duration)
        {
            // A change of form is an event, not a frame: a list of its own keeps runs on other threads apart.
            var renderers = new List<SpriteRenderer>();
            player.GetComponentsInChildren(renderers);
            foreach (var r in renderers) player.StartCoroutine(MMImage.Flicker(r, colour, speed, duration));
        }

        public static IEnumerator LookFollows(Player player, Player.STATE form)
        {
            yield return new WaitForSeconds(ChangeDelay);
            player.hidenState = false;
            if (form == Player.STATE.FLOWER) Debug.Log("Change Flower");
            var animator = player.Animator;
            if (animator == null) yield break;
            animator.SetLayerWeight(1, form == Player.STATE.MUSHROOM ? 1f : 0f);
            animator.SetLayerWeight(2, form == Player.STATE.FLOWER ? 1f : 0f);
        }
    }
}
