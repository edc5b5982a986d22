/*
 * Drives the scene manager through changes, returns, preloads and reloads, and checks the
 * announced events, the loaded scenes, what is visible and which scene takes input. StackScenes
 * supplies the runtime, with the scene Game already open. Its Events list grows through a test, so
 * StepUntilEvents is given a total and not an increment, and Skip drops the events already
 * checked. Some results hold as soon as a call returns, others after further steps, so the place
 * of each assertion between steps matters.
 */
using R3;

namespace KestroGame.Tests.App.Scenes;

public sealed class SceneStackTests
{
    /// <summary>
    /// The inactive child "Dormant" of the stage is left out on purpose, so a comparison with this
    /// list also fails if hiding and showing a scene wakes it.
    /// </summary>
    private static readonly string[] AllChildren = ["Camera", "EventSystem", "Canvas", "Sprite"];

    [Fact]
    public void The_gallery_opens_over_the_stage_with_a_fade_and_the_way_back_restores_the_stage_exactly()
    {
        using var s = new StackScenes();
        Assert.Equal(["Game"], s.Manager.SceneList);
        Assert.Equal("Game", s.Manager.ActiveName);

        s.Manager.Change("Skin", false, "gallery");
        // Announced inside Change, before any step has run, and the stage loses its input at the
        // same moment, so no touch gets through during the load.
        Assert.Equal(["PreLoad(Skin,0)"], s.Events);
        Assert.False(s.InputOf("Game"));

        s.StepUntilEvents(2);
        Assert.Equal("Loaded(Skin,2)", s.Events[^1]);
        Assert.Equal((0f, 2f, false), (s.AlphaOf("Skin"), s.CameraOf("Skin").Depth, s.InputOf("Skin")));
        Assert.Equal("gallery", s.RootOf("Skin").Get<TestRoot>()!.Param);

        // A quarter of a second is about half of the fade, hence an alpha near 0.5.
        s.Run.StepSeconds(0.25f);
        Assert.InRange(s.AlphaOf("Skin"), 0.4f, 0.6f);
        Assert.Equal(2, s.Events.Count);
        // The stage must stay visible while the gallery above it is still partly transparent; it
        // is hidden once the fade ends.
        Assert.Equal(AllChildren, s.ShownChildren("Game"));

        // The 15 steps are the quarter second already run. The total of about 30 steps, at 60 a
        // second, makes a fade of half a second, with one step of tolerance on either side.
        var fadeIn = s.StepUntilEvents(3) + 15;
        Assert.InRange(fadeIn, 29, 31);
        Assert.Equal("Showed(Skin,0)", s.Events[^1]);
        Assert.Equal((1f, (float)StackScenes.DefaultDepth, true), (s.AlphaOf("Skin"), s.CameraOf("Skin").Depth, s.InputOf("Skin")));
        Assert.Empty(s.ShownChildren("Game"));
        Assert.Equal(["Game", "Skin"], s.Manager.SceneList);
        Assert.Equal("Skin", s.Manager.ActiveName);

        s.Manager.Back();
        // The stage is still loaded, so the way back has no load to wait for: Back announces it
        // and shows its children at once, beneath the fading gallery.
        Assert.Equal("Hide(Game,2)", s.Events[^1]);
        Assert.Equal(AllChildren, s.ShownChildren("Game"));
        Assert.False(s.RootOf("Game").Find("Dormant")!.ActiveSelf);
        Assert.Equal((2f, false), (s.CameraOf("Skin").Depth, s.InputOf("Skin")));
        // Neither scene takes input until the fade is over.
        Assert.False(s.InputOf("Game"));

        s.Run.StepSeconds(0.25f);
        Assert.InRange(s.SpriteAlphaOf("Skin"), 0.4f, 0.6f);
        var fadeOut = s.StepUntilEvents(5) + 15;
        Assert.InRange(fadeOut, 29, 31);
        Assert.True(s.InputOf("Game"));
        // The faded scene is gone from the loaded list one step after the last event, not together
        // with it.
        s.Run.Step();
        Assert.Equal(["Game"], s.LoadedScenes);
        Assert.Equal(["Game"], s.Manager.SceneList);
        Assert.Equal("Game", s.Manager.ActiveName);

        Assert.Equal(["PreLoad(Skin,0)", "Loaded(Skin,2)", "Showed(Skin,0)", "Hide(Game,2)", "Hidden(Game,0)"], s.Events);
        Assert.Equal(["Showed(Skin)", "Hidden(Game)"], s.Changes);
    }

    [Fact]
    public void The_versus_menu_returns_to_the_mode_menu_without_a_load_after_a_single_change_replaced_the_stage()
    {
        using var s = new StackScenes();
        // With true the new scene replaces the stack, so the stage is unloaded and Menu is left
        // alone.
        s.Manager.Change("Menu", true, null);
        s.StepUntilEvents(3);
        Assert.Equal(["PreLoad(Menu,0)", "Loaded(Menu,1)", "Showed(Menu,0)"], s.Events);
        Assert.Equal(["Menu"], s.LoadedScenes);
        Assert.Equal(["Menu"], s.Manager.SceneList);

        s.Manager.Change("MultipleMenu", false, null);
        s.StepUntilEvents(6);
        Assert.Empty(s.ShownChildren("Menu"));

        // Menu is already in the stack, so this change acts as a return: no PreLoad or Loaded
        // event comes, MultipleMenu is dropped, and Menu still receives the new parameter.
        s.Manager.Change("Menu", false, "back");
        Assert.Equal("Hide(Menu,2)", s.Events[^1]);
        Assert.Equal("back", s.RootOf("Menu").Get<TestRoot>()!.Param);
        s.StepUntilEvents(8);
        s.Run.Step();
        Assert.Equal(["Hide(Menu,2)", "Hidden(Menu,0)"], s.Events.Skip(6));
        Assert.Equal(["Menu"], s.LoadedScenes);
        Assert.Equal(["Menu"], s.Manager.SceneList);
        Assert.True(s.InputOf("Menu"));
        Assert.Equal(AllChildren, s.ShownChildren("Menu"));
    }

    [Fact]
    public void A_preloaded_scene_stays_hidden_until_a_change_shows_it_and_only_the_scene_on_top_fades_out()
    {
        using var s = new StackScenes();
        s.Manager.Change("Menu", true, null);
        s.StepUntilEvents(3);
        s.Manager.Change("MultipleMenu", false, null);
        s.StepUntilEvents(6);

        var preloaded = 0;
        s.Manager.Load("Multiple", "race").Subscribe(_ => preloaded++);
        s.StepUntilEvents(9);
        // The last event names MultipleMenu, because the preloaded scene stays hidden and the
        // scene on top is shown again.
        Assert.Equal(["PreLoad(Multiple,0)", "Loaded(Multiple,3)", "Showed(MultipleMenu,0)"], s.Events.Skip(6));
        Assert.Equal(1, preloaded);
        Assert.Equal("MultipleMenu", s.Manager.ActiveName);
        Assert.Empty(s.ShownChildren("Multiple"));
        Assert.True(s.InputOf("MultipleMenu"));
        Assert.Equal(AllChildren, s.ShownChildren("MultipleMenu"));

        var again = 0;
        s.Manager.Load("Multiple", null).Subscribe(_ => again++);
        s.Run.StepSeconds(1f);
        // Loading a scene that is already loaded yields no value and no event, even after a full
        // second.
        Assert.Equal((0, 9), (again, s.Events.Count));

        s.Manager.Change("Multiple", true, null);
        // The preloaded scene is revealed like one returned to, with Hide as its first event and
        // its children visible at once.
        Assert.Equal("Hide(Multiple,3)", s.Events[^1]);
        Assert.Equal(AllChildren, s.ShownChildren("Multiple"));
        s.Run.StepSeconds(0.25f);
        // Menu is unloaded as well, but it lies under MultipleMenu, so it keeps full alpha while
        // the top scene fades.
        Assert.Equal(1f, s.AlphaOf("Menu"));
        Assert.InRange(s.AlphaOf("MultipleMenu"), 0.4f, 0.6f);
        s.StepUntilEvents(11);
        // The extra time would bring out any late event and lets both old scenes unload.
        s.Run.StepSeconds(0.5f);
        Assert.Equal(["Hide(Multiple,3)", "Hidden(Multiple,0)"], s.Events.Skip(9));
        Assert.Equal(["Multiple"], s.LoadedScenes);
        Assert.Equal(["Multiple"], s.Manager.SceneList);
        Assert.Equal("Multiple", s.Manager.ActiveName);
        Assert.True(s.InputOf("Multiple"));
    }

    [Fact]
    public void Returning_alone_to_a_scene_in_the_middle_unloads_the_scenes_below_and_above_it()
    {
        using var s = new StackScenes();
        s.Manager.Change("Skin", false, null);
        s.StepUntilEvents(3);
        s.Manager.Change("Menu", false, null);
        s.StepUntilEvents(6);
        Assert.Equal(["Game", "Skin", "Menu"], s.Manager.SceneList);

        // Skin lies between Game and Menu. Menu goes because it is above the target, Game because
        // true asks for Skin alone.
        s.Manager.Change("Skin", true, null);
        Assert.Equal("Hide(Skin,3)", s.Events[^1]);
        s.StepUntilEvents(8);
        s.Run.Step();
        Assert.Equal("Hidden(Skin,0)", s.Events[^1]);
        Assert.Equal(["Skin"], s.LoadedScenes);
        Assert.Equal(["Skin"], s.Manager.SceneList);
        Assert.True(s.InputOf("Skin"));
    }

    [Fact]
    public void A_reload_announces_only_that_the_active_scene_is_shown()
    {
        using var s = new StackScenes();
        var before = s.RootOf("Game");
        s.Manager.Reload();
        s.StepUntilEvents(1);
        Assert.Equal(["Showed(Game,0)"], s.Events);
        Assert.Equal(["Showed(Game)"], s.Changes);
        // A different root object proves that the scene was really built anew, since the one event
        // would look the same without it.
        Assert.NotSame(before, s.RootOf("Game"));
        Assert.Equal(["Game"], s.Manager.SceneList);
        Assert.Equal("Game", s.Manager.ActiveName);
        Assert.True(s.InputOf("Game"));
    }

    [Fact]
    public void Requests_that_cannot_go_anywhere_change_nothing()
    {
        using var s = new StackScenes();
        // With a single scene in the stack there is nothing to return to, so Back must not unload
        // it.
        s.Manager.Back();
        s.Run.StepSeconds(1f);
        Assert.Empty(s.Events);
        Assert.Equal(["Game"], s.LoadedScenes);

        s.Manager.Change("Nowhere", false, null);
        s.Run.StepSeconds(1f);
        // A scene the build lacks is not announced, and the stack stays on the scene it shows.
        Assert.Empty(s.Events);
        Assert.True(s.Runtime.Log.Contains("Nowhere"));
        Assert.Equal(["Game"], s.Manager.SceneList);
        Assert.Equal("Game", s.Manager.ActiveName);
    }

    [Fact]
    public void A_scene_without_a_canvas_group_is_shown_at_once_while_its_sprites_still_fade()
    {
        using var s = new StackScenes();
        s.Manager.Change("Plain", false, null);
        // All three events arrive without waiting for the sprites, which are still half faded a
        // quarter of a second later.
        s.StepUntilEvents(3);
        Assert.Equal(["PreLoad(Plain,0)", "Loaded(Plain,2)", "Showed(Plain,0)"], s.Events);
        Assert.True(s.InputOf("Plain"));
        s.Run.StepSeconds(0.25f);
        Assert.InRange(s.SpriteAlphaOf("Plain"), 0.4f, 0.6f);
        // Together with the quarter second before, this makes 0.55 seconds, just past the half
        // second of the fade.
        s.Run.StepSeconds(0.3f);
        Assert.Equal(1f, s.SpriteAlphaOf("Plain"));

        s.Manager.Back();
        // Both events are there before any step: with no canvas group to fade, Back completes
        // within the call, and the next step unloads the scene.
        Assert.Equal(["Hide(Game,2)", "Hidden(Game,0)"], s.Events.Skip(3));
        s.Run.Step();
        Assert.Equal(["Game"], s.LoadedScenes);
    }

    [Fact]
    public void A_second_scene_stack_removes_itself()
    {
        using var s = new StackScenes();
        var first = s.Manager;
        var extra = s.Runtime.Scenes.ActiveScene.CreateRoot("Extra");
        extra.Add<KestroGame.App.Manager.SceneManager>();
        // The extra manager removes its whole object during this step, and the first one stays in
        // charge.
        s.Run.Step();
        Assert.False(extra.IsAlive());
        Assert.Same(first, s.Manager);
    }
}
