/*
 * Drives buttons, the UI draw list and the animator through a headless runtime and checks what
 * would be shown by comparing sprites, texts and rectangles. Input is set first and takes effect
 * in the next step, so a test changes the pointer or a parameter, steps one frame and then looks.
 * Sprites are single-pixel dummies told apart by name or by instance.
 */
using System.Numerics;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Engine
{
    public class UiAndAnimationTests
    {
        /// <summary>
        /// The pixel content plays no part in these tests; only the name and the identity of the
        /// sprite matter.
        /// </summary>
        private static Sprite Dot(string name) => new Sprite(name, new TextureData(name, 1, 1), new RectInt(0, 0, 1, 1), new Vector2(0.5f, 0.5f));

        /// <summary>
        /// The button needs a canvas above it to be laid out and an Image on the same object for
        /// its sprites to appear on. The image's own sprite is what it returns to when idle.
        /// </summary>
        private static Button MakeButton(out Image image)
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = new GameObject("Play", canvas.transform);
            // 200 x 100 canvas units at the centre of a 1280 x 720 screen (scale 1).
            obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
            image = obj.AddComponent<Image>();
            image.sprite = Dot("normal");
            var button = obj.AddComponent<Button>();
            button.transition = ButtonTransition.SpriteSwap;
            button.highlightedSprite = Dot("highlighted");
            button.pressedSprite = Dot("pressed");
            button.disabledSprite = Dot("disabled");
            return button;
        }

        [Fact]
        public void A_press_and_release_over_a_button_clicks_it_and_its_sprite_follows_the_state()
        {
            using var world = new TestWorld();
            var button = MakeButton(out var image);
            int clicks = 0;
            button.onClick.AddListener(() => clicks++);
            var input = world.Runtime.Input;

            // The centre of the screen lies inside the button, which covers x from 540 to 740 and
            // y from 310 to 410.
            input.SetPointer(640f, 360f, false);
            world.Step();
            Assert.Equal("highlighted", image.sprite.name);
            input.SetPointer(640f, 360f, true);
            world.Step();
            Assert.Equal("pressed", image.sprite.name);
            // Pressing alone does not count as a click; the click comes with the release in the
            // following step.
            Assert.Equal(0, clicks);
            input.SetPointer(640f, 360f, false);
            world.Step();
            Assert.Equal(1, clicks);

            // Pressed over the button but released elsewhere is no click.
            input.SetPointer(640f, 360f, true);
            world.Step();
            // This moves the pointer away and releases it in the same step. The sprite then
            // returns to normal, not highlighted, since the pointer is no longer over the button.
            input.SetPointer(10f, 10f, false);
            world.Step();
            Assert.Equal(1, clicks);
            Assert.Equal("normal", image.sprite.name);

            // Switching interactable off must block both routes to a click: the call by object
            // name, which returns false, and a full press and release with the pointer.
            button.interactable = false;
            Assert.False(world.Runtime.UI.Click("Play"));
            input.SetPointer(640f, 360f, true);
            world.Step();
            input.SetPointer(640f, 360f, false);
            world.Step();
            Assert.Equal(1, clicks);
        }

        [Fact]
        public void The_draw_list_follows_the_hierarchy_and_skips_hidden_elements()
        {
            using var world = new TestWorld();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var board = new GameObject("Board", canvas.transform);
            board.AddComponent<RectTransform>().Fill();
            board.AddComponent<Image>();
            var hidden = new GameObject("Hidden", board.transform);
            hidden.AddComponent<RectTransform>();
            hidden.AddComponent<Text>().text = "not shown";
            // The object is inactive but still has a text to draw, so its absence from the list
            // can only come from its being hidden.
            hidden.SetActive(false);
            var label = new GameObject("Label", board.transform);
            label.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(10f, -10f), new Vector2(100f, 40f), new Vector2(0f, 1f));
            label.AddComponent<Text>().text = "shown";

            var items = world.Runtime.UI.BuildDrawList(new System.Collections.Generic.List<UIDrawItem>());
            // Two items remain: the board's image first, then the label's text, because a parent
            // is listed before its children and so lies beneath them.
            Assert.Equal(2, items.Count);
            Assert.IsType<Image>(items[0].Graphic);
            Assert.Equal("shown", ((Text)items[1].Graphic).text);
            // Anchor and pivot are both the top left corner and y grows upwards. The label's top
            // is at 720 - 10 = 710, and its height of 40 puts the lower edge, which Rect stores,
            // at 670.
            Assert.Equal(new Rect(10f, 720f - 10f - 40f, 100f, 40f), items[1].Rect);
        }

        [Fact]
        public void The_animator_follows_parameters_and_the_top_weighted_layer_picks_the_sprite()
        {
            using var world = new TestWorld();
            var idle = Dot("idle");
            var run = Dot("run");
            var big = Dot("big");
            // Grounded starts at 1, which reads back as true. The transition to Jump has null as
            // its source, so it applies from whichever state is current. The Mushroom layer starts
            // with weight 0 and so has no say in the sprite yet.
            var controller = new AnimatorController("Hero")
                .Parameter("Speed", AnimatorParameterType.Float)
                .Parameter("Jump", AnimatorParameterType.Trigger)
                .Parameter("Grounded", AnimatorParameterType.Bool, 1f)
                .Layer(new AnimatorLayer("Base")
                    .State(new AnimationState("Idle", new[] { idle }))
                    .State(new AnimationState("Run", new[] { run }))
                    .State(new AnimationState("Jump", new[] { run }))
                    .Transition(new AnimatorTransition("Idle", "Run", new AnimatorCondition("Speed", ConditionMode.Greater, 0.1f)))
                    .Transition(new AnimatorTransition(null, "Jump", new AnimatorCondition("Jump", ConditionMode.If))))
                .Layer(new AnimatorLayer("Mushroom", 0f).State(new AnimationState("Big", new[] { big })));
            var hero = new GameObject("hero");
            var renderer = hero.AddComponent<SpriteRenderer>();
            var animator = hero.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;

            Assert.True(animator.HasParameter("Grounded", AnimatorParameterType.Bool));
            Assert.False(animator.HasParameter("Grounded", AnimatorParameterType.Float));
            Assert.True(animator.GetBool("Grounded"));
            animator.SetFloat("Missing", 3f); // ignored, like any missing reference

            world.Step();
            Assert.Same(idle, renderer.sprite);
            // 2 is above the 0.1 threshold of the transition from Idle to Run, so one step is
            // enough to change the state and the sprite.
            animator.SetFloat("Speed", 2f);
            world.Step();
            Assert.Same(run, renderer.sprite);
            animator.SetTrigger("Jump");
            world.Step();
            // Jump shows the same sprite as Run, so the change can be seen only in the state name.
            // Taking the transition also uses up the trigger; otherwise it could fire again.
            Assert.Equal("Jump", animator.CurrentState());
            Assert.False(animator.IsTriggerSet("Jump"));

            // Index 1 is the Mushroom layer, the second one added. At full weight it overrides the
            // sprite from Base, although Base still has a state of its own.
            animator.SetLayerWeight(1, 1f);
            world.Step();
            Assert.Same(big, renderer.sprite);
        }
    }
}
