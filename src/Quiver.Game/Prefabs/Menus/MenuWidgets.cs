/*
 * Builds the reusable pieces that menu screens are put together from. Each method creates its
 * objects under the given parent and returns the component or object the caller still needs to
 * wire up or show. Signs, sliders and toggles report to a target behaviour through an operation
 * bound by name, so callers pass nameof of a method on that target. Question is itself made of
 * Text and Sign, and the slider and toggle rows take their captions from Text.
 */
using System.Numerics;
using Quiver.Engine;
using Quiver.Engine.Core;
using Quiver.Engine.Rendering;
using Quiver.Engine.UI;
using Quiver.Game.Prefabs.Interface;

namespace Quiver.Game.Prefabs.Menus;

/// <summary>The menus' pieces: wooden signs that press, sliders and toggles with their captions, and text, all in canvas units.</summary>
public static class MenuWidgets
{
    public static readonly Color Ink = new(0.29f, 0.19f, 0.11f, 1f);
    public static readonly Color SignText = new(1f, 0.96f, 0.86f, 1f);
    public static readonly Vector2 Centre = new(0.5f);
    /// <summary>
    /// Upper limit for sign captions; lower signs get smaller text.
    /// </summary>
    public const float CaptionSize = 44f;

    /// <summary>A wooden sign with a caption that calls <paramref name="operation"/> on <paramref name="target"/> when clicked.</summary>
    public static Button Sign(GameRuntime runtime, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Behaviour target, string operation, object? argument = null)
    {
        // The caption also names the object.
        GameObject sign = InterfaceRect.Create(runtime, parent, caption, anchor, position, size);
        sign.AddComponent<Image>().Sprite = InterfaceArt.MenuSign;
        Button button = sign.AddComponent<Button>();
        button.Clicked.Bind(target, operation, argument);
        GameObject label = InterfaceRect.Create(runtime, sign.Transform, "Caption", Centre, new Vector2(0f, 4f), size);
        // Text shrinks with the sign's height: 110 units give 41.8, while 120 would give 45.6 and
        // is held at 44.
        label.WithLabel(caption, Math.Min(CaptionSize, size.Y * 0.38f), SignText);
        return button;
    }

    /// <summary>A label of ink on parchment.</summary>
    public static Label Text(GameRuntime runtime, Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        GameObject holder = InterfaceRect.Create(runtime, parent, name, anchor, position, size);
        // A Color cannot be a constant default argument, so null stands for Ink.
        return holder.WithLabel(text, fontSize, color ?? Ink, alignment);
    }

    /// <summary>How much a question darkens the menu it is asked over.</summary>
    public static readonly Color QuestionDim = new(0f, 0f, 0f, 0.5f);
    /// <summary>
    /// Two of these at x -170 and 170 leave a gap of 60 units between the answers.
    /// </summary>
    public static readonly Vector2 AnswerSize = new(280f, 110f);

    /// <summary>
    /// A question on a panel of its own over a dimmed menu, hidden until asked. The safe answer
    /// (<paramref name="no"/>) has the focus and is what Escape gives.
    /// </summary>
    public static GameObject Question(GameRuntime runtime, Transform parent, string name, string sprite, Vector2 size, string text,
        (string Caption, Behaviour Target, string Operation) no, (string Caption, Behaviour Target, string Operation) yes)
    {
        GameObject question = InterfaceRect.Create(runtime, parent, name, Centre, Vector2.Zero, size);
        question.AddComponent<Image>().Sprite = sprite;
        Menu keys = question.AddComponent<Menu>();
        keys.Dim = QuestionDim;
        // Going back runs the same operation as the "no" sign, so leaving the question never
        // confirms it.
        keys.Back.Bind(no.Target, no.Operation);
        // Keeps 100 units free on either side. In a question 640 high the text spans -44.8 to
        // 211.2 around the centre, clear of the signs, whose tops are at -105.
        Text(runtime, question.Transform, "Question", text, Centre, new Vector2(0f, size.Y * 0.13f), new Vector2(size.X - 200f, size.Y * 0.4f), 44f).Wrap = true;
        float answersY = -size.Y * 0.25f;
        keys.FirstSelected = Sign(runtime, question.Transform, no.Caption, Centre, new Vector2(-170f, answersY), AnswerSize, no.Target, no.Operation);
        Sign(runtime, question.Transform, yes.Caption, Centre, new Vector2(170f, answersY), AnswerSize, yes.Target, yes.Operation);
        // Hidden only once it is complete; the caller keeps the returned object to show it later.
        question.SetActive(false);
        return question;
    }

    /// <summary>A picture that takes no clicks.</summary>
    public static Image Picture(GameRuntime runtime, Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        GameObject holder = InterfaceRect.Create(runtime, parent, name, anchor, position, size);
        Image image = holder.AddComponent<Image>();
        image.Sprite = sprite;
        // Lets clicks through to what lies behind, which ToggleRow relies on for its check mark.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A captioned slider from <paramref name="min"/> to 1 whose changes call <paramref name="operation"/>.</summary>
    public static Slider SliderRow(GameRuntime runtime, Transform parent, string caption, Vector2 position, float min, Behaviour target, string operation)
    {
        // Caption and track sit side by side around the row's position: the caption spans x -400
        // to -100, the track -50 to 350.
        Text(runtime, parent, caption, caption, Centre, position + new Vector2(-250f, 0f), new Vector2(300f, 70f), 40f, alignment: TextAlignment.MiddleLeft);
        GameObject track = InterfaceRect.Create(runtime, parent, caption + " slider", Centre, position + new Vector2(150f, 0f), new Vector2(400f, 60f));
        track.AddComponent<Image>().Sprite = MenuArt.SliderTrack;
        // Anchored to all four corners with no extra size, so it starts out covering the whole
        // track.
        GameObject fill = InterfaceRect.Create(runtime, track.Transform, "Fill", Vector2.Zero, new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        fill.AddComponent<Image>().Sprite = MenuArt.SliderFill;
        // Fill and handle ignore the pointer, leaving the track's own image as the click target of
        // the slider on that object.
        fill.GetComponent<Image>()!.RaycastTarget = false;
        GameObject handle = InterfaceRect.Create(runtime, track.Transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(76f));
        Image knob = handle.AddComponent<Image>();
        knob.Sprite = MenuArt.SliderHandle;
        knob.RaycastTarget = false;
        Slider slider = track.AddComponent<Slider>();
        (slider.Min, slider.Max) = (min, 1f);
        slider.Fill = fill.GetComponent<UIRect>();
        slider.Handle = handle.GetComponent<UIRect>();
        // Bound after the range is set, so setting up the range here cannot call the target.
        slider.OnValueChanged.Bind(target, operation);
        return slider;
    }

    /// <summary>A captioned check box whose changes call <paramref name="operation"/>.</summary>
    public static Toggle ToggleRow(GameRuntime runtime, Transform parent, string caption, Vector2 position, Behaviour target, string operation)
    {
        // The caption spans x -340 to 180 from the row's position and the box 254 to 326, so they
        // do not overlap.
        Text(runtime, parent, caption, caption, Centre, position + new Vector2(-80f, 0f), new Vector2(520f, 70f), 40f, alignment: TextAlignment.MiddleLeft);
        GameObject box = InterfaceRect.Create(runtime, parent, caption + " toggle", Centre, position + new Vector2(290f, 0f), new Vector2(72f));
        box.AddComponent<Image>().Sprite = MenuArt.ToggleBox;
        // A Picture, so a click on the mark still lands on the box that carries the toggle.
        Image check = Picture(runtime, box.Transform, "Check", MenuArt.ToggleCheck, Centre, Vector2.Zero, new Vector2(72f));
        Toggle toggle = box.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.OnValueChanged.Bind(target, operation);
        return toggle;
    }
}
