/*
 * Checks visual effects by what the scene holds after frames have run: which objects are active,
 * where they are, and in what order they are drawn. Effects from the container are reused by name,
 * while the fireworks are followed frame by frame. The gradient test needs no scene and works on a
 * hand-made mesh.
 */
namespace LooseEnds.Tests;

public class EffectTests
{
    [Fact]
    public void Effects_are_pooled_by_name_and_hide_in_real_time() =>
        TestGame.Run(game =>
        {
            Scenes.Active.Add(EffectContainerManager.Build());
            game.Step();
            // Game time stands still from here on, so only real time can end an effect.
            Time.Scale = 0;
            Transform Cut(float time) =>
                EffectContainerManager.CreateEffect<Transform>("CutEffect", Vector3.One, time)!;
            // A time of 1 hides the effect after a second; 0 means it stays.
            var (first, lasting) = (Cut(1), Cut(0));

            game.Wait(1.1);
            Assert.Equal((false, true), (first.Owner.ActiveSelf, lasting.Owner.ActiveSelf));
            // The hidden effect is handed out again in place of a new one.
            Assert.Same(first, Cut(1));
            Assert.Null(EffectContainerManager.CreateEffect<Transform>("Missing", default, 1));
        });

    [Fact]
    public void A_celebration_launches_ten_fireworks_and_its_bursts_do_not_drift() =>
        TestGame.Run(game =>
        {
            game.StartStage();
            var party = WinEffectControl.Build();
            var place = party.effects[0].LocalPosition;
            party.Owner.Place(GUIManager.instan.popupContainer);
            // A set of distinct places, so a firework seen in many frames counts once.
            HashSet<Vector3> launches = [];
            for (int frame = 0; frame < 800; frame++, game.Step())
                launches.UnionWith(
                    party
                        .effectContainer.Children.ToArray()
                        .Where(firework => firework.Owner.ActiveSelf)
                        .Select(firework => firework.LocalPosition)
                );
            Assert.Equal(10, launches.Count);

            // The distance is measured from the first place each time, so small shifts that add up
            // over 50 restarts would leave the range.
            for (int repeat = 0; repeat < 50; repeat++)
            {
                party.SetActive(false);
                party.SetActive(true);
                Assert.InRange(Vector3.Distance(place, party.effects[0].LocalPosition), 0, 80);
            }
        });

    [Fact]
    public void The_fireworks_of_a_won_level_burst_under_the_texts_of_its_popup() =>
        TestGame.Run(game =>
        {
            var popup = game.StartLevel(Boards.Cross).Move(1, 8).Until<PopupWin>();
            game.Wait(1.3).World.BuildDrawList();
            var texts = popup.Owner.GetAllInChildren<Text>().Select(text => (Texture)text.Picture).ToHashSet();
            var sparkle = Sprite.Named("sparkle").Texture;
            var drawn = game.World.DrawList.Overlay.Quads.ToArray().Select(quad => quad.Texture).ToList();
            // Quads are listed in drawing order, so whatever comes before the first text lies
            // beneath it.
            int firstText = drawn.FindIndex(texture => texture is not null && texts.Contains(texture));
            Assert.InRange(drawn.Count(texture => texture == sparkle), 20, int.MaxValue);
            Assert.InRange(drawn.LastIndexOf(sparkle), 0, firstText);
        });

    [Fact]
    public void A_gradient_with_an_offset_reaches_only_half_way() =>
        TestGame.Run(game =>
        {
            List<UiVertex> mesh =
            [
                new(new(0, 0), Color.Clear),
                new(new(0, 40), Color.Clear),
                new(new(0, 100), Color.Clear),
            ];
            game.Add(new Gradient2 { Offset = 0.5f }).ModifyMesh(mesh);
            // The colour follows the height less the offset, but not below zero: 0.4 gives 0 and 1
            // gives 0.5.
            Assert.Equal([0, 0, 0.5f], mesh.Select(vertex => vertex.Color.R));
        });
}
