/*
 * Builds the player vehicles, the traffic and the police car and checks their meshes, proportions
 * and anchor points against common rules. The shared theories receive a text label from
 * AllVehicles, and Build turns it back into a model, so a vehicle added to either count is covered
 * without a new test. The remaining tests pin what differs by group: ids, sizes and paints of
 * player vehicles, variety in traffic, the police light bar, and the pickup cards and time zone.
 */
using Laneweave.Platform;

public class VehicleArtTests
{
    /// <summary>
    /// The labels are a word and an index, such as "traffic 3", except for "police", which stands
    /// alone. Build depends on exactly this form.
    /// </summary>
    public static TheoryData<string> AllVehicles()
    {
        var data = new TheoryData<string>();
        for (var i = 0; i < VehicleArt.Count; i++)
        {
            data.Add("car " + i);
        }

        for (var i = 0; i < TrafficArt.Count; i++)
        {
            data.Add("traffic " + i);
        }

        data.Add("police");
        return data;
    }

    private static VehicleModel Build(string which)
    {
        // A label without a space gives a single part. Only the two indexed arms read parts[1], so
        // "police" falls to the last arm without touching it.
        var parts = which.Split(' ');
        return parts[0] switch
        {
            "car" => VehicleArt.Build(int.Parse(parts[1])),
            "traffic" => TrafficArt.Build(int.Parse(parts[1])),
            _ => PoliceArt.Build(),
        };
    }

    [Theory]
    [MemberData(nameof(AllVehicles))]
    public void EveryVehicleIsValidFiniteAndDrawable(string which)
    {
        var model = Build(which);
        foreach (var mesh in new[] { model.Body, model.Detail, model.Wheel, model.Lamps, model.BrakeLamps, model.StaticWheels, model.SteeringWheel })
        {
            Assert.True(mesh.IsValid(out var problem), $"{mesh.name}: {problem}");
            Assert.NotEmpty(mesh.triangles);
            Assert.All(mesh.vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
            // The normals must have length one within a hundredth.
            Assert.All(mesh.normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        }

        // The static mesh holds one copy of the wheel for each position: a wheel of 600 indices at
        // 4 positions needs 2400.
        Assert.Equal(model.Wheel.triangles.Length * model.WheelPositions.Length, model.StaticWheels.triangles.Length);

        // The paint is the material's colour only if the body's own colours are white.
        Assert.All(model.Body.colors, c => Assert.Equal(Color.white, c));
        Assert.InRange(model.TriangleCount, 300, 3500);
    }

    [Theory]
    [MemberData(nameof(AllVehicles))]
    public void EveryVehicleStandsOnTheGroundFacingForwardWithinItsCollider(string which)
    {
        var model = Build(which);
        var bounds = model.Body.bounds;
        var size = model.ColliderSize;
        // Wheel vertices are relative to the wheel's own position, so the lowest point on the road
        // is the sum of both. A mesh reaching down to -0.33 at a height of 0.33 touches the ground
        // at 0.
        Assert.InRange(model.Wheel.bounds.min.Y + model.WheelPositions[0].Y, -0.01f, 0.02f);
        Assert.InRange(bounds.min.Y, 0.05f, 1.5f);
        Assert.True(MathF.Abs(bounds.center.X) < 0.05f, "the body is centred on x");
        // The body may be much shorter than the collider, down to 60 percent of it, but may stick
        // out by only 0.2 in all.
        Assert.InRange(bounds.size.Z, size.Z * 0.6f, size.Z + 0.2f);
        Assert.InRange(bounds.max.Y, 0.5f, size.Y + 0.35f);

        Assert.Equal(model.IsMotorbike ? 1 : 2, model.FrontWheelCount);
        // The first FrontWheelCount positions are the front wheels and the rest are the rear ones.
        // The order of the array carries this meaning, so reordering it breaks the split.
        var front = model.WheelPositions[..model.FrontWheelCount];
        var rear = model.WheelPositions[model.FrontWheelCount..];
        Assert.NotEmpty(rear);
        // Comparing the rearmost front wheel with the foremost rear wheel covers vehicles with
        // several rear axles too.
        Assert.True(front.Min(w => w.Z) > rear.Max(w => w.Z), "front wheels come first and sit ahead of the rear ones");
        Assert.True(model.HeadLights.Min(p => p.Z) > model.TailLights.Max(p => p.Z), "head lights face +z, tail lights -z");
        Assert.True(model.FlameAnchor.Z < 0f && model.DriverEye.Y > 0.8f, "the flame leaves behind; the eye is above the seat");
        // The collider's bottom is its centre minus half its height. Doubling the centre compares
        // the same thing, and the 0.01 lets the bottom lie at most 0.005 below the ground.
        Assert.True(model.ColliderCenter.Y * 2f >= size.Y - 0.01f, "the collider starts at the ground");
        var wheel = model.SteeringWheelPosition;
        Assert.True(wheel.Z > model.DriverEye.Z && wheel.Y < model.DriverEye.Y, "the steering wheel is ahead of and below the eye");
        Assert.True(MathF.Abs(wheel.X) < size.X / 2f && wheel.Z < size.Z / 2f, "the steering wheel is inside the vehicle");
    }

    [Fact]
    public void PlayerVehiclesKeepCarIdOrderPaintsAndRealisticSizes()
    {
        var motorbikes = new List<int>();
        for (var id = 0; id < VehicleArt.Count; id++)
        {
            var model = VehicleArt.Build(id);
            // The name must follow the id, so moving a vehicle to another place in the order fails
            // here.
            Assert.Equal("Car" + id, model.Name);
            Assert.Equal(VehicleArt.IsMotorbike(id), model.IsMotorbike);
            if (model.IsMotorbike)
            {
                motorbikes.Add(id);
                Assert.InRange(model.ColliderSize.Z, 1.8f, 2.4f);
                Assert.InRange(model.ColliderSize.X, 0.6f, 1f);
            }
            else
            {
                Assert.InRange(model.ColliderSize.Z, 3.8f, 4.9f);
                Assert.InRange(model.ColliderSize.X, 1.7f, 2.05f);
            }
        }

        // Ids 4 and 8 are the motorbikes. The list is gathered in id order, so this checks the
        // exact ids and not just how many there are.
        Assert.Equal([4, 8], motorbikes);
        Assert.Equal(new Color(0.16862746f, 0.23921569f, 0.57254905f), VehicleArt.Build(0).DefaultPaint);
        Assert.Equal(new Color(0.517f, 0f, 0.631f), VehicleArt.Build(8).DefaultPaint);
    }

    [Fact]
    public void TrafficComesInDistinctShapesAndColoursAndThePoliceCarriesALightBar()
    {
        var models = Enumerable.Range(0, TrafficArt.Count).Select(TrafficArt.Build).ToList();
        Assert.True(models.Count >= 10);
        // Distinct names are counted against all the models, so two traffic vehicles sharing a
        // name fail.
        Assert.Equal(models.Count, models.Select(m => m.Name).Distinct().Count());
        Assert.True(models.Select(m => m.DefaultPaint).Distinct().Count() >= 10, "traffic paints are varied");
        Assert.Contains(models, m => m.ColliderSize.Z > 9f);
        Assert.Contains(models, m => m.WheelPositions.Length > 4);

        // The second argument of PaintFor is the copy number. Copy 0 of vehicle 0 has the model's
        // own paint, while copy 1 must differ for at least eight vehicles.
        var copies = Enumerable.Range(0, TrafficArt.Count).Select(i => TrafficArt.PaintFor(i, 1)).ToList();
        Assert.Equal(models[0].DefaultPaint, TrafficArt.PaintFor(0, 0));
        // Vehicle 7 is an exception and keeps its own paint on the second copy.
        Assert.Equal(models[7].DefaultPaint, copies[7]);
        Assert.True(Enumerable.Range(0, models.Count).Count(i => copies[i] != models[i].DefaultPaint) >= 8, "second copies are repainted");

        var police = PoliceArt.Build();
        Assert.NotEmpty(police.LightBarRed);
        Assert.NotEmpty(police.LightBarBlue);
        // Light positions may lie up to 0.05 below the highest point of the body and still count
        // as on the roof.
        Assert.All(police.LightBarRed.Concat(police.LightBarBlue), p => Assert.True(p.Y > police.Body.bounds.max.Y - 0.05f, "the light bar sits on the roof"));
        Assert.All(models, m => Assert.Empty(m.LightBarRed));
    }

    /// <summary>
    /// The 11 is a fixed number and not VehicleArt.Count, so this case fails as soon as Build
    /// accepts that id.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void UnknownCarIdsAreRefused(int carId) => Assert.Throws<ArgumentOutOfRangeException>(() => VehicleArt.Build(carId));

    [Fact]
    public void UnknownTrafficAndCardIndicesAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TrafficArt.Build(-1));
        // The count itself is the first index past the end, so this case moves along when vehicles
        // are added.
        Assert.Throws<ArgumentOutOfRangeException>(() => TrafficArt.Build(TrafficArt.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => PickupArt.BuildCard(PickupArt.CardCount));
    }

    [Fact]
    public void CardsAreValidInTheirThreeColoursAndTheTimeZoneSpansTheRoad()
    {
        var colours = new List<Color>();
        for (var i = 0; i < PickupArt.CardCount; i++)
        {
            var card = PickupArt.BuildCard(i);
            Assert.True(card.Mesh.IsValid(out var problem), problem);
            Assert.True(card.ColliderSize.X > 1f && card.ColliderSize.Y > 1f);
            colours.Add(card.Material.emission);
        }

        // Cards may share a colour, but all of them together must show exactly three emission
        // colours.
        Assert.Equal(3, colours.Distinct().Count());
        var zone = PickupArt.BuildTimeZone();
        Assert.True(zone.Mesh.IsValid(out var zoneProblem), zoneProblem);
        // RoadHalfWidth reaches from the middle to one edge, so twice that value is the whole
        // road.
        Assert.True(zone.ColliderSize.X >= 2f * RoadLayout.RoadHalfWidth, "every lane drives through the zone");
    }
}
