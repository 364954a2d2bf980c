// Publishing runs this, with the folder of the published program.
var assets = Package.Current.Files.Where(file => file.EndsWith(".svg"))
    .Select(file => Assets.Get<object>(file.Replace(".rig.svg", ".asset").Replace(".svg", ".png"))).ToList();
var pieces = assets.OfType<IHasPictures>().SelectMany(asset => asset.Pictures);
Drawings.Precompile(assets.Concat(pieces).OfType<SvgPicture>(), folder: args[0]);
