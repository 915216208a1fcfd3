/*
 * Builds the fixture map as Chapter_1_2 and compares the pause canvas's sorting order with that of
 * each canvas under the title card, without opening the pause menu.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.Stages;

public class PauseOverTitleCardTests
{
    [Fact]
    public void A_pause_opened_while_the_title_card_shows_is_drawn_above_the_card()
    {
        var stage = new MapStage("Chapter_1_2");
        var pause = stage.Find("CanvasMenu").GetComponent<Canvas>();
        var titleCard = new List<Canvas>();
        stage.engine.FindComponent<SevenKeys.Stage.FirstTimeAnimation>().sceneObject.GetComponentsInChildren(titleCard);
        // Without this, an empty list would pass the check below.
        Assert.NotEmpty(titleCard);
        Assert.All(titleCard, card => Assert.True(pause.sortingOrder > card.sortingOrder));
    }
}
